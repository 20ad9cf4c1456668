/*
 * Checks how plane ids, levels, meshes, model templates and pictures are tied together by
 * PlaneArt. Ids come from the PrefabeName values of the plane table in GameGlobalData, or from a
 * built-in run of 1 to 50 when no table is loaded. Each test therefore opens its own session
 * first, with or without tables, and registers the art only after the table is in its final state.
 * The id parsing test needs no session.
 */
using Microsoft.Xna.Framework;
using Skyvane.Art.Planes;
using Skyvane.Data;
using Skyvane.Data.Tables;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;

namespace Skyvane.Tests.Art.Planes;

/// <summary>
/// GameGlobalData is static and one test replaces its table, so these tests share a collection that
/// xUnit does not run in parallel.
/// </summary>
[Collection(GameCollection.Name)]
public class PlaneArtTests
{
    [Theory]
    [InlineData("plane_7", "7")]
    [InlineData("plane_big_12", "12")]
    [InlineData("solo", "solo")]
    [InlineData("plane_", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void ResIdOf_TakesTheLastUnderscorePart(string? prefabeName, string? expected)
    {
        // Only the text after the last underscore counts, so "plane_big_12" gives "12". A name
        // without an underscore is its own id, and a name with nothing after the underscore gives
        // null, as do empty and null names.
        Assert.Equal(expected, PlaneArt.ResIdOf(prefabeName));
    }

    [Fact]
    public void GameResources_RegisterEveryPlaneOfTheTableAsANamedModelTemplate()
    {
        using var session = GameTestReset.Fresh();
        GameResources.Register(session.Loop.Resources);

        var rows = GameGlobalData.mergeTargetJson;
        Assert.Equal(50, rows.Length);
        foreach (var row in rows)
        {
            string id = PlaneArt.ResIdOf(row.PrefabeName)!;
            var template = session.Loop.Resources.Load<Template>("Skyvanes/Skyvane_" + id);
            Assert.NotNull(template);
            Assert.Equal("Skyvane_" + id, template.Name);

            var model = GameObject.Instantiate(template);
            // Instantiating adds "(Clone)" to the template's name.
            Assert.Equal("Skyvane_" + id + "(Clone)", model.Name);
            var renderer = model.GetComponent<MeshRenderer>();
            Assert.NotNull(renderer);
            // Both lookups must return the very mesh object on the renderer, so copies of a plane
            // share one mesh whether it is reached by id or by level.
            Assert.Same(PlaneArt.GetMesh(id), renderer.Mesh);
            Assert.Same(PlaneArt.MeshForLevel(row.Level), renderer.Mesh);
        }
        // The table ends at 50, so the next id must be absent. TryLoad answers null for it.
        Assert.Null(session.Loop.Resources.TryLoad<Template>("Skyvanes/Skyvane_51"));
    }

    [Fact]
    public void ResourceIds_FollowTheTableRowsWhenItIsLoaded()
    {
        using var session = GameTestReset.Fresh();
        // The capture has to be open before ResourceIds runs, since that call logs the warning
        // checked below.
        using var capture = Skyvane.Engine.Logging.Log.Capture();
        // Covers the odd rows: row 3 has no name, row 4 repeats falcon at another level, and row 5
        // has a level above the top one.
        GameGlobalData.mergeTargetJson = new[]
        {
            Row(1, 3, "plane_falcon"),
            Row(2, 9, "model_wide_hawk"),
            Row(3, 12, ""),
            Row(4, 20, "plane_falcon"),
            Row(5, 70, "plane_77"),
        };

        // Ids keep the order of the rows, with the nameless row and the repeated id left out.
        Assert.Equal(new[] { "falcon", "hawk", "77" }, PlaneArt.ResourceIds());
        Assert.True(capture.Contains("Plane row 3 has no PrefabeName"));

        PlaneArt.Register(session.Loop.Resources);
        Assert.NotNull(session.Loop.Resources.Load<Template>("Skyvanes/Skyvane_hawk"));
        Assert.NotNull(session.Loop.Resources.Load<Sprite>("Sprite/Plane/plane_falcon"));
        // Once a table is loaded its names replace the built-in numbers, so id 1 must not be
        // registered.
        Assert.False(session.Loop.Resources.Contains("Skyvanes/Skyvane_1"));

        // A named row's level picks the look; the first row naming an id wins; levels past the top take the top look.
        Assert.Equal(3, PlaneArt.LevelOf("falcon"));
        Assert.Equal(9, PlaneArt.LevelOf("hawk"));
        // The level comes from the row, not from the digits in the id: row 5 says 70, which is cut
        // to 50.
        Assert.Equal(50, PlaneArt.LevelOf("77"));
        Assert.Same(PlaneArt.MeshForLevel(9), PlaneArt.GetMesh("hawk"));
    }

    [Fact]
    public void ResourceIds_AreOneToFiftyBeforeTheTableIsLoaded()
    {
        using var session = GameTestReset.Fresh(loadTables: false);

        var ids = PlaneArt.ResourceIds();

        Assert.Equal(Enumerable.Range(1, 50).Select(i => i.ToString()), ids);
        PlaneArt.Register(session.Loop.Resources);
        Assert.NotNull(session.Loop.Resources.Load<Template>("Skyvanes/Skyvane_50"));
        Assert.Equal(12, PlaneArt.LevelOf("12"));
    }

    [Fact]
    public void LevelOf_AnIdThatNamesNoLevel_WarnsAndWearsTheFirstLook()
    {
        using var session = GameTestReset.Fresh(loadTables: false);
        using var capture = Skyvane.Engine.Logging.Log.Capture();

        // Text that is no number falls back to level 1 with a warning that names the id. Numbers
        // are clamped instead, so "0" gives 1 and "123" gives 50.
        Assert.Equal(1, PlaneArt.LevelOf("ghost"));
        Assert.True(capture.Contains("ghost"));
        Assert.Equal(1, PlaneArt.LevelOf("0"));
        Assert.Equal(50, PlaneArt.LevelOf("123"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(22)]
    [InlineData(50)]
    public void MountedModel_PointsItsNoseUpTheScreenAndItsTopAtTheCamera(int resId)
    {
        using var session = GameTestReset.Fresh();
        PlaneArt.Register(session.Loop.Resources);
        var plane = new GameObject("PlaneSprite");
        plane.Transform.Position = new Vector3(1f, -7f, 0f);
        var template = session.Loop.Resources.Load<Template>(PlaneArt.ModelPath(resId.ToString()))!;
        var model = GameObject.Instantiate(template, plane.Transform);
        model.Transform.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        model.Transform.LocalPosition = Vector3.Zero;
        // Turning by -90 degrees about X sends the model's +Z to world +Y and its +Y to world -Z.
        // The nose then points up the screen and the top faces a camera on the negative Z side.
        model.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);

        var mesh = model.GetComponent<MeshRenderer>()!.Mesh!;
        var world = model.Transform.LocalToWorldMatrix;
        // The extreme vertices are picked in model space and only then transformed, so the checks
        // below test the mounting and not the mesh alone.
        var nose = Vector3.Transform(mesh.Positions.MaxBy(p => p.Z), world);
        var tail = Vector3.Transform(mesh.Positions.MinBy(p => p.Z), world);
        var top = Vector3.Transform(mesh.Positions.MaxBy(p => p.Y), world);
        var bottom = Vector3.Transform(mesh.Positions.MinBy(p => p.Y), world);
        var right = Vector3.Transform(mesh.Positions.MaxBy(p => p.X), world);

        Assert.True(nose.Y > -7f + 0.5f && tail.Y < -7f - 0.5f, $"nose {nose}, tail {tail}");
        // The camera looks from negative Z, so a smaller Z is nearer to it.
        Assert.True(top.Z < bottom.Z, $"top {top} should be nearer the camera than bottom {bottom}");
        Assert.True(right.X > 1f + 0.5f, $"right wing tip {right}");
        // The whole plane fits a cell of the 10.8-unit-wide field.
        Assert.InRange(nose.Y - tail.Y, 1.05f, 1.75f);
    }

    [Fact]
    public void Picture_IsRegisteredMadeOnceAndNamedForItsSet()
    {
        using var session = GameTestReset.Fresh();
        PlaneArt.Register(session.Loop.Resources);

        var sprite = PlaneArt.GetSprite(22);

        // The int and string lookups and the registry must all hand out one sprite object, so the
        // picture is drawn once per id.
        Assert.Same(sprite, PlaneArt.GetSprite("22"));
        Assert.Same(sprite, session.Loop.Resources.Load<Sprite>("Sprite/Plane/plane_22"));
        Assert.Equal("plane_22", sprite.Name);
    }

    private static MergeTargetStruct Row(int id, int level, string prefabeName) => new() { ID = id, Level = level, PrefabeName = prefabeName };
}

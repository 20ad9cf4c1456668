/*
 * Checks transform hierarchies: how local values compose into world ones, what reparenting keeps,
 * how children are found and ordered, and how Euler angles map to quaternions. Tests that build
 * objects start a loop first, since the objects are created without being handed one. Positions
 * are compared through a small distance tolerance, because rotations leave rounding errors that
 * exact equality would reject.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Host;
using Skyvane.Engine.Maths;
using Skyvane.Engine.Scene;

namespace Skyvane.Tests.Engine.Scene;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void NestedParents_ComposeScaleRotationAndTranslation()
    {
        using var loop = new GameLoop();
        var layer = new GameObject("layer");
        layer.Transform.Position = new Vector3(0, 0, 75);
        var plane = new GameObject("plane");
        plane.Transform.SetParent(layer.Transform, false);
        plane.Transform.LocalPosition = new Vector3(2, -7, 0);
        plane.Transform.LocalScale = new Vector3(2, 2, 1);
        plane.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var gun = new GameObject("gun");
        gun.Transform.SetParent(plane.Transform, false);
        gun.Transform.LocalPosition = new Vector3(0, 1, 0);

        // Up one unit, scaled by 2, turned 90° counter-clockwise: two units to the left of the plane.
        Near(new Vector3(0, -7, 75), gun.Transform.Position);
        Near(new Vector3(0, 1, 0), plane.Transform.InverseTransformPoint(gun.Transform.Position));
        Near(new Vector3(2, 2, 1), gun.Transform.LossyScale);

        // The gun's world position has already been read, so this also shows that moving a
        // grandparent afterwards still reaches it: the whole chain shifts by (1, 1, 0).
        layer.Transform.Position = new Vector3(1, 1, 75);
        Near(new Vector3(1, -6, 75), gun.Transform.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_KeepsWorldPlaceOnlyWhenAsked(bool worldPositionStays)
    {
        using var loop = new GameLoop();
        var parent = new GameObject("p");
        parent.Transform.Position = new Vector3(5, 5, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("c");
        child.Transform.Position = new Vector3(1, 1, 0);
        child.Transform.SetParent(parent.Transform, worldPositionStays);
        if (worldPositionStays)
        {
            // Keeping the world place means solving for the local one: (1 - 5) / 2 = -2. Otherwise
            // the local value stays and the world place becomes 5 + 2 * 1 = 7.
            Near(new Vector3(1, 1, 0), child.Transform.Position);
            Near(new Vector3(-2, -2, 0), child.Transform.LocalPosition);
        }
        else
        {
            Near(new Vector3(1, 1, 0), child.Transform.LocalPosition);
            Near(new Vector3(7, 7, 0), child.Transform.Position);
        }
    }

    /// <summary>
    /// Compares rotations and not angles, since different Euler triples can describe the same turn.
    /// The dot product is taken as an absolute value because q and -q are the same rotation.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 30)]
    [InlineData(0, 0, 270)]
    [InlineData(20, 0, 0)]
    [InlineData(0, 45, 0)]
    [InlineData(10, 30, 200)]
    [InlineData(350, 120, 15)]
    public void EulerAngles_RoundTrip(float x, float y, float z)
    {
        var back = Euler.FromQuaternion(Euler.ToQuaternion(x, y, z));
        var q1 = Euler.ToQuaternion(x, y, z);
        var q2 = Euler.ToQuaternion(back);
        Assert.True(MathF.Abs(Quaternion.Dot(q1, q2)) > 0.9999f, $"({x},{y},{z}) came back as {back}");
    }

    /// <summary>
    /// The chosen angles tell the orders apart: pitching first would leave +x where it is, and the
    /// roll would then end at +y instead of +z.
    /// </summary>
    [Fact]
    public void EulerOrder_RollsOnScreenFirst()
    {
        // z first: a +x arrow rolled 90° becomes +y; then pitched 90° about x it points along +z.
        var q = Euler.ToQuaternion(90, 0, 90);
        Near(new Vector3(0, 0, 1), Vector3.Transform(Vector3.UnitX, q));
    }

    [Fact]
    public void Find_WalksNamePaths_AndSiblingOrderCanBeChanged()
    {
        using var loop = new GameLoop();
        var root = new GameObject("ui");
        var panel = new GameObject("Panel");
        panel.Transform.SetParent(root.Transform);
        var close = new GameObject("btn_close");
        close.Transform.SetParent(panel.Transform);
        var bg = new GameObject("img_bg_1");
        bg.Transform.SetParent(root.Transform);

        Assert.Same(close.Transform, root.Transform.Find("Panel/btn_close"));
        Assert.Null(root.Transform.Find("Panel/missing"));
        // Find takes one child level per path segment, so a grandchild's bare name gives null,
        // while FindDeep searches further down.
        Assert.Null(root.Transform.Find("btn_close"));
        Assert.Same(close.Transform, root.Transform.FindDeep("btn_close"));

        bg.Transform.SetAsFirstSibling();
        Assert.Equal(0, bg.Transform.GetSiblingIndex());
        Assert.Same(panel.Transform, root.Transform.GetChild(1));
        Assert.Same(close, GameObject.Find("btn_close"));
        // The button itself stays switched on; deactivating its parent is enough to hide it from
        // the global search.
        panel.SetActive(false);
        Assert.Null(GameObject.Find("btn_close"));
    }

    /// <summary>
    /// Accepting this would make a cycle, and any walk up the parents would then have no end.
    /// </summary>
    [Fact]
    public void ParentingUnderOwnDescendant_IsRefused()
    {
        using var loop = new GameLoop();
        var a = new GameObject("a");
        var b = new GameObject("b");
        b.Transform.SetParent(a.Transform);
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    [Fact]
    public void AMovedRoot_KeepsTheMatrixOfItsLatestRotationScaleAndParent()
    {
        using var loop = new GameLoop();
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        var t = new GameObject("item").Transform;
        t.Position = new Vector3(1, 2, 0);
        // Reads the matrix once so that it has been computed before the changes below. Each later
        // step then alters rotation, scale or parent and sets a position, and a matrix left over
        // from an earlier step would put the transformed point in the wrong place.
        _ = t.LocalToWorldMatrix;
        t.LocalEulerAngles = new Vector3(0, 0, 90);
        t.Position = new Vector3(3, 4, 0);
        // The 90° turn takes +x to +y, so the point lands one unit above (3, 4, 0).
        Near(new Vector3(3, 5, 0), t.TransformPoint(Vector3.UnitX));
        t.LocalScale = new Vector3(2, 2, 1);
        t.Position = new Vector3(0, 0, 0);
        Near(new Vector3(0, 2, 0), t.TransformPoint(Vector3.UnitX));
        t.SetLocalPositionAndRotation(new Vector3(1, 0, 0), Quaternion.Identity);
        // Position and rotation are replaced but the scale of 2 remains, giving 1 + 2 * 1 = 3.
        Near(new Vector3(3, 0, 0), t.TransformPoint(Vector3.UnitX));

        // Under a parent and back to the root: the parent's offset leaves the matrix again.
        t.SetParent(parent.Transform, false);
        Near(new Vector3(13, 0, 0), t.TransformPoint(Vector3.UnitX));
        t.SetParent(null, false);
        // Unparenting kept the local values, so setting x to 5 with the scale still at 2 puts the
        // point at 5 + 2 = 7, free of the parent's 10.
        t.Position = new Vector3(5, 0, 0);
        Near(new Vector3(7, 0, 0), t.TransformPoint(Vector3.UnitX));
        Near(new Vector3(5, 0, 0), t.Position);
    }
}

/*
 * Tests the mesh that draws a hit point number as a row of sprites. The constructor builds an
 * atlas with known character widths, an inactive character template and a holder, and hands the
 * three to the mesh before any text is parsed. Parse then creates or reuses character objects
 * under the holder, lays them out by their advances and scales the row by its length. The tests
 * read the mesh's character list, in which hidden characters stay, so Shown filters it by active
 * objects.
 */
using Microsoft.Xna.Framework;
using Skyvane.Art.Sprites;
using Skyvane.Engine.Host;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using TextMesh = Skyvane.Battle.Virus.TextMesh;

namespace Skyvane.Tests.Battle.Virus;

/// <summary>The sprite number of a virus: characters from the atlas, reused between texts, scaled and centred.</summary>
public sealed class TextMeshTests : IDisposable
{
    private readonly GameLoop _loop = new();
    private readonly TextMesh _mesh;

    public TextMeshTests()
    {
        // Characters 100 pixels wide (advance 0.7 with the padding), the "1" 60 wide (advance 0.3).
        var texture = new Texture("digits", 1024, 16);
        var atlas = new SpriteAtlas("digits");
        int x = 0;
        foreach (char c in "0123456789.KM")
        {
            // An advance is the width over 100 less 0.3, so the narrow "1" and "." show that the
            // layout uses each character's own width.
            int width = c == '1' ? 60 : c == '.' ? 40 : 100;
            atlas.Add(new Sprite("bingdu_" + c, texture, new Rectangle(x, 0, width, 16)));
            x += width;
        }
        var root = new GameObject("HitText");
        var holder = new GameObject("Chars");
        // The characters get a holder of their own beside the template, so shifting it to centre
        // the row leaves the root where it is.
        holder.Transform.SetParent(root.Transform, false);
        var template = new GameObject("Char");
        template.Transform.SetParent(root.Transform, false);
        var renderer = template.AddComponent<SpriteRenderer>();
        // Copied to new characters with the mesh's sorting offset added; the sorting test counts
        // on this 8.
        renderer.SortingOrder = 8;
        template.SetActive(false);
        _mesh = root.AddComponent<TextMesh>();
        _mesh.atlas = atlas;
        _mesh.target = renderer;
        _mesh.parent = holder.Transform;
    }

    public void Dispose() => _loop.Dispose();

    /// <summary>
    /// Copied into a list at once, so later hiding of characters doesn't change a result already
    /// taken.
    /// </summary>
    private List<Skyvane.Battle.Virus.TextMeshData> Shown() => _mesh.Characters.Where(c => c.renderer.GameObject.ActiveSelf).ToList();

    [Theory]
    [InlineData("7", 0.5f)]
    [InlineData("42", 0.4f)]
    [InlineData("999", 0.3f)]
    [InlineData("1.5K", 0.3f)]
    [InlineData("12.5M", 0.23f)]
    [InlineData("12345", 0.2f)]
    [InlineData("1234567", 0.2f)]
    public void TheRowIsScaledByItsLength_APointNotCounted_CappedAtTheLastSize(string text, float scale)
    {
        _mesh.Parse(text);
        // "12.5M" counts as four characters and gets 0.23, while fontSize still counts the point
        // and is 5. From five characters on the scale stays at 0.2.
        Assert.Equal(new Vector3(scale), _mesh.Transform.LocalScale);
        Assert.Equal(text, _mesh.strValue);
        Assert.Equal(text.Length, _mesh.fontSize);
    }

    [Fact]
    public void ANewTextReusesTheCharacterObjects_ChangingOnlyThoseThatDiffer_AndHidesTheRest()
    {
        _mesh.Parse("4500");
        var before = _mesh.Characters.Select(c => c.renderer).ToList();
        var sprites = before.Select(r => r.Sprite).ToList();

        // Position by position, 4 becomes 1 and 5 becomes 2, the third stays 0 and keeps its
        // sprite, and the fourth is hidden but not removed.
        _mesh.Parse("120");

        Assert.Equal(4, _mesh.Characters.Count);
        Assert.Equal(before, _mesh.Characters.Select(c => c.renderer));
        Assert.Equal(new[] { "1", "2", "0" }, Shown().Select(c => c.name));
        Assert.False(before[3].GameObject.ActiveSelf);
        Assert.NotSame(sprites[0], before[0].Sprite);
        Assert.NotSame(sprites[1], before[1].Sprite);
        Assert.Same(sprites[2], before[2].Sprite);
    }

    [Fact]
    public void TheSameTextTwiceChangesNoSprite_AndAHiddenCharacterComesBack()
    {
        _mesh.Parse("88");
        _mesh.Parse("8");
        var second = _mesh.Characters[1].renderer;
        var sprite = second.Sprite;
        // The second character was hidden with its sprite still set, so bringing it back needs
        // only to activate it.
        _mesh.Parse("88");
        Assert.True(second.GameObject.ActiveSelf);
        Assert.Same(sprite, second.Sprite);
    }

    [Fact]
    public void CharactersAreLaidOutByTheirAdvances_AndTheRowIsCentred()
    {
        _mesh.Parse("818");
        var chars = _mesh.Characters;
        // Advances: 8 is 0.7, 1 is 0.3.
        Assert.Equal(0f, chars[0].renderer.Transform.LocalPosition.X, 4);
        // Neighbours stand half of each advance apart: 0.35 + 0.15 = 0.5, and the same again to
        // 1.0. Moving the holder by -0.5 puts the outer characters at -0.5 and 0.5.
        Assert.Equal(0.5f, chars[1].renderer.Transform.LocalPosition.X, 4);
        Assert.Equal(1.0f, chars[2].renderer.Transform.LocalPosition.X, 4);
        Assert.Equal(-0.5f, _mesh.parent!.LocalPosition.X, 4);
        Assert.Equal(0.7f, chars[0].wide, 4);
        Assert.Equal(0.35f, chars[0].wideHalf, 4);
    }

    [Fact]
    public void ASortingOffsetRaisesOnlyCharactersMadeAfterIt()
    {
        _mesh.Parse("5");
        _mesh.SetSortingOrder(85);
        // The first character was made before the offset and stays at 8; the second gets 8 + 85 =
        // 93.
        _mesh.Parse("55");
        Assert.Equal(8, _mesh.Characters[0].renderer.SortingOrder);
        Assert.Equal(93, _mesh.Characters[1].renderer.SortingOrder);
    }

    [Fact]
    public void ACharacterTheAtlasLacksShowsNothingAndTakesNoRoom()
    {
        using var log = Log.Capture();
        _mesh.Parse("8?8");
        Assert.Null(_mesh.Characters[1].renderer.Sprite);
        Assert.Equal(0f, _mesh.Characters[1].wide);
        // The gap has no width, so the third character stands as if it followed the first: 0.35 +
        // 0.35 = 0.7.
        Assert.Equal(0.7f, _mesh.Characters[2].renderer.Transform.LocalPosition.X, 4);
        Assert.True(log.Contains("Sprite key is null:bingdu_?"));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(7f)]
    [InlineData(999f)]
    [InlineData(1000f)]
    [InlineData(1040f)]
    [InlineData(98765f)]
    [InlineData(12345678f)]
    [InlineData(3.5e21f)]
    [InlineData(8e29f)]
    public void ANumberDrawnFromCharacters_ReadsAsItsBigNumberText(float value)
    {
        Span<char> chars = stackalloc char[32];
        // The text can be written into a buffer or returned as a string, and both must agree. Only
        // the first n characters are valid, hence the slice.
        int n = Skyvane.Core.Utilities.GameUtils.FloatToUnit(value, chars);
        _mesh.Parse(chars.Slice(0, n));
        Assert.Equal(Skyvane.Core.Utilities.GameUtils.FloatToUnit(value), _mesh.strValue);
    }

    [Fact]
    public void TheGameAtlasHoldsEveryCharacterOfAHitPointText()
    {
        var atlas = VirusDigits.BuildAtlas("test");
        foreach (char c in VirusDigits.Characters)
        {
            var sprite = atlas.GetSprite("bingdu_" + c);
            Assert.NotNull(sprite);
            // Wider than the padding, so every character advances.
            Assert.True(sprite!.Rect.Width / 100f > 0.3f, c.ToString());
        }
    }

    [Fact]
    public void CharactersReservedAhead_AreHidden_AndANumberThatLongThenMakesNoneAndLaysOutAsOnAFreshMesh()
    {
        _mesh.Parse("1.5K");
        var fresh = Shown().Select(c => c.renderer.Transform.LocalPosition).ToList();
        var freshHolder = _mesh.parent!.LocalPosition;
        foreach (var c in _mesh.Characters) c.renderer.GameObject.SetActive(false);
        var other = SecondMesh();
        // Reserving creates the objects ahead of time, so the Parse that follows finds its four
        // characters and adds none.
        other.Reserve(4);
        Assert.Equal(4, other.Characters.Count);
        Assert.All(other.Characters, c => Assert.False(c.renderer.GameObject.ActiveSelf));

        other.Parse("1.5K".AsSpan());

        Assert.Equal(4, other.Characters.Count);
        // Counted on the holder as well, so a character made but missing from the list would be
        // noticed.
        Assert.Equal(4, other.parent!.ChildCount);
        Assert.Equal(fresh, other.Characters.Where(c => c.renderer.GameObject.ActiveSelf).Select(c => c.renderer.Transform.LocalPosition));
        Assert.Equal(freshHolder, other.parent!.LocalPosition);
        // A reservation never takes characters away.
        other.Reserve(2);
        Assert.Equal(4, other.Characters.Count);
    }

    // A second mesh on the same atlas and character template as the test's one.
    private TextMesh SecondMesh()
    {
        var root = new GameObject("HitText2");
        var holder = new GameObject("Chars2");
        holder.Transform.SetParent(root.Transform, false);
        var mesh = root.AddComponent<TextMesh>();
        mesh.atlas = _mesh.atlas;
        mesh.target = _mesh.target;
        mesh.parent = holder.Transform;
        return mesh;
    }
}

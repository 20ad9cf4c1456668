/*
 * Checks small extension methods and helpers: delegates and arrays that may be null, first
 * letters, tags, greyed graphics, transforms and unit texts. Tests that create a GameObject first
 * build a GameLoop for it to live in and release that loop in a finally block, so a failing assert
 * does not leave it in place for the next test. The others are plain calls on values.
 */
using Skyvane.Engine.Host;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Tests.Core.Utilities;

public class SmallHelpersTests
{
    [Fact]
    public void InvokeGracefully_SaysWhetherItRan()
    {
        int calls = 0;
        Action? none = null;
        // As an extension method it can be called on a null delegate, and returns false instead of
        // throwing.
        Assert.False(none.InvokeGracefully());
        Assert.True(((Action)(() => calls++)).InvokeGracefully());
        Assert.True(((Action<int, string>)((a, b) => calls += a)).InvokeGracefully(5, "x"));
        Action<int, int, int>? absent = null;
        Assert.False(absent.InvokeGracefully(1, 2, 3));
        // The plain action adds 1 and the second adds its argument 5; the null delegates add
        // nothing.
        Assert.Equal(6, calls);
    }

    [Fact]
    public void ArrayAdd_MakesALongerArray()
    {
        int[]? none = null;
        // A null array counts as empty, so the result holds just the new item.
        Assert.Equal(new[] { 4 }, none.ArrayAdd(4));
        var source = new[] { 1, 2 };
        var longer = source.ArrayAdd(3);
        Assert.Equal(new[] { 1, 2, 3 }, longer);
        // The source keeps its length, so a caller has to use the returned array.
        Assert.Equal(2, source.Length);
        Assert.True(Array.Empty<int>().IsArrayNullOrEmpty());
        Assert.True(((List<int>?)null).IsListNullOrEmpty());
    }

    /// <summary>
    /// The empty text has no first letter to read and must come back unchanged.
    /// </summary>
    [Theory]
    [InlineData("weapon", "Weapon")]
    [InlineData("x", "X")]
    [InlineData("", "")]
    public void ToUpperInitial(string text, string expected) => Assert.Equal(expected, text.ToUpperInitial());

    [Fact]
    public void CompareTagsWithOr_AnyTagInTheList()
    {
        var loop = new GameLoop();
        try
        {
            var go = new GameObject("cube") { Tag = "Bullet" };
            Assert.True(go.CompareTagsWithOr(new[] { "Plane", "Bullet" }));
            // An empty list matches no tag, and a null object below gives false instead of an
            // exception.
            Assert.False(go.CompareTagsWithOr(Array.Empty<string>()));
            Assert.False(((GameObject?)null).CompareTagsWithOr(new[] { "Bullet" }));
        }
        finally
        {
            loop.Release();
        }
    }

    [Fact]
    public void SetGraphicGray_ReachesInactiveChildrenAndComesBack()
    {
        var loop = new GameLoop();
        try
        {
            var root = new GameObject("root", rect: true);
            var rootImage = root.AddComponent<Image>();
            var child = new GameObject("child", rect: true);
            child.Transform.SetParent(root.Transform, false);
            var childImage = child.AddComponent<Image>();
            // Switched off before the call, so the test fails if the search for graphics skips
            // inactive objects.
            child.SetActive(false);

            GameExtensions.SetGraphicGray(root, isNormal: false);
            Assert.True(rootImage.Grey && childImage.Grey);
            GameExtensions.SetGraphicGray(root, isNormal: true);
            Assert.False(rootImage.Grey || childImage.Grey);
        }
        finally
        {
            loop.Release();
        }
    }

    [Fact]
    public void Transforms_BackToTheOriginAndStretched()
    {
        var loop = new GameLoop();
        try
        {
            var go = new GameObject("t", rect: true);
            go.Transform.LocalPosition = new Microsoft.Xna.Framework.Vector3(3, 4, 5);
            go.Transform.LocalScale = new Microsoft.Xna.Framework.Vector3(2, 2, 2);
            // Without arguments the position goes to zero and the scale to one; both were changed
            // above so that the reset shows.
            go.Transform.SetTransformOrigin();
            Assert.Equal(Microsoft.Xna.Framework.Vector3.Zero, go.Transform.LocalPosition);
            Assert.Equal(Microsoft.Xna.Framework.Vector3.One, go.Transform.LocalScale);
            go.Transform.SetTransformOrigin(1, 2, 3);
            Assert.Equal(new Microsoft.Xna.Framework.Vector3(1, 2, 3), go.Transform.LocalPosition);

            // The cast works because the object was created with rect: true, which gives it a
            // RectTransform.
            var rect = (RectTransform)go.Transform;
            // Moves one corner away first, so that the stretch has something to undo. Zero offsets
            // put the edges right on the anchors.
            rect.OffsetMin = new Microsoft.Xna.Framework.Vector2(10, 10);
            go.Transform.SetUIStretch();
            Assert.Equal(Microsoft.Xna.Framework.Vector2.Zero, rect.OffsetMin);
            Assert.Equal(Microsoft.Xna.Framework.Vector2.Zero, rect.OffsetMax);
        }
        finally
        {
            loop.Release();
        }
    }

    [Fact]
    public void Units_ShowTheValueThenTheLetter()
    {
        Assert.Equal("1.5K", new Unit { Value = 1.5f, Name = "K" }.ToString());
        // This Unit is a separate type in another namespace, and its text has to follow the same
        // pattern.
        Assert.Equal("2M", new VodozOzuv.Unit { Value = 2f, Name = "M" }.ToString());
    }
}

/*
 * Registers build callbacks under resource paths, so that an object made from a template comes out
 * with its components, sprites and sorting already set. Register pairs paths with builders: the
 * coin and diamond builders both finish through Renderer, which fixes size and draw order, while
 * the four boxes share BuildBox and differ only in gift component and sprite. The builders keep no
 * state of their own; what they make hangs on the root they are given.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Physics2D;
using Skyvane.Engine.Render;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;
using Skyvane.Merge;

namespace Skyvane.Art.Board;

/// <summary>
/// The board's reward templates: the flying coin and diamond (drawn over every screen, sorting order 120) and the four
/// gift boxes (on the pads, with the planes' sorting orders).
/// </summary>
public static class RewardTemplates
{
    public const int FlyingOrder = 120;
    public const float FlyingSize = 0.62f;
    public const float BoxSize = 1.55f;

    /// <summary>
    /// Register reads these by index, so order matters: 0 to 2 get PlaneCommonMGift, while 3 gets
    /// PlaneAdsMGift and the crate sprite.
    /// </summary>
    public static readonly string[] GiftPaths = { "Gift/gift_common", "Gift/gift_special", "Gift/gift_battle", "Gift/gift_ads" };

    public static void Register(ResourceRegistry resources)
    {
        resources.Register(FloatItemMgr.FloatCoinPath, new Template("float_coin", BuildCoin));
        resources.Register(FloatItemMgr.FloatDiamondPath, new Template("float_diamond", BuildDiamond));
        resources.Register(GiftPaths[0], new Template("gift_common", root =>
            BuildBox<PlaneCommonMGift>(root, RewardSprites.Box("common", new Color(226, 66, 72), new Color(255, 214, 80)))));
        resources.Register(GiftPaths[1], new Template("gift_special", root =>
            BuildBox<PlaneCommonMGift>(root, RewardSprites.Box("special", new Color(150, 80, 226), new Color(255, 226, 110)))));
        resources.Register(GiftPaths[2], new Template("gift_battle", root =>
            BuildBox<PlaneCommonMGift>(root, RewardSprites.Box("battle", new Color(56, 140, 240), new Color(240, 250, 255)))));
        resources.Register(GiftPaths[3], new Template("gift_ads", root => BuildBox<PlaneAdsMGift>(root, RewardSprites.Crate)));
    }

    private static void BuildCoin(GameObject root)
    {
        var coin = root.AddComponent<FloatGold>();
        // Frames are set first because the renderer starts on frames[0]; an empty CoinSpin result
        // would throw here.
        coin.frames = RewardSprites.CoinSpin();
        coin.sprAnim = Renderer(root, coin.frames[0]);
    }

    private static void BuildDiamond(GameObject root)
    {
        root.AddComponent<FloatDiamond>();
        Renderer(root, RewardSprites.Diamond);
    }

    private static SpriteRenderer Renderer(GameObject root, Sprite sprite)
    {
        var renderer = root.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = FlyingOrder;
        renderer.Size = new Vector2(FlyingSize, FlyingSize);
        return renderer;
    }

    // The box's picture is a child, so its squash and shake leave the box's own place alone.
    private static void BuildBox<T>(GameObject root, Sprite sprite) where T : PlaneCommonMGift, new()
    {
        var gift = root.AddComponent<T>();
        var hit = root.AddComponent<BoxCollider2D>();
        // The collider sits on the root, so scaling the "box" child never changes the touch area.
        hit.Size = new Vector2(BoxSize, BoxSize);
        var shadow = new GameObject("shadow");
        shadow.Transform.SetParent(root.Transform, false);
        shadow.Transform.LocalPosition = new Vector3(0.2f, -0.62f, 0f);
        var s = shadow.AddComponent<SpriteRenderer>();
        s.Sprite = Skyvane.Art.Sprites.UiSprites.Disc;
        s.Color = new Color(0, 0, 0, 70);
        s.Size = new Vector2(BoxSize * 0.8f, BoxSize * 0.3f);
        // One step under the box picture, so the shadow stays behind it.
        s.SortingOrder = BoardTemplates.PlaneOrder - 1;
        var body = new GameObject("box");
        body.Transform.SetParent(root.Transform, false);
        // Pivot low on the picture so the squash sits on the pad.
        body.Transform.LocalPosition = new Vector3(0f, -0.7f, 0f);
        var art = new GameObject("art");
        art.Transform.SetParent(body.Transform, false);
        // Cancels the body's -0.7 and lifts the picture by 0.1. Its lower edge lies at 0.1 - 0.775
        // = -0.675, close to the body's origin, so at half height it only moves to about -0.69.
        art.Transform.LocalPosition = new Vector3(0f, 0.7f + 0.1f, 0f);
        var r = art.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.Size = new Vector2(BoxSize, BoxSize);
        r.SortingOrder = BoardTemplates.PlaneOrder;
        // The gift gets the pivot, not the art: scaling the art directly would squash it about its
        // own centre.
        gift.anim = body.Transform;
    }
}

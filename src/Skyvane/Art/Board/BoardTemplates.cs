/*
 * Builds the object trees the merge board is made from: backdrop, place, plane, earning label, two
 * effects and the set of plane pictures. Register ties each resource path to a Template holding
 * one of the Build methods, and each Build method fills the root object it is given. The small
 * helpers at the end create one child object with its renderer, text or emitter. Builders also
 * hand child references to the board's own components, such as PlaneMPlace and PlaneMTarget, which
 * rely on that wiring.
 */
using Microsoft.Xna.Framework;
using Skyvane.Art.Effects;
using Skyvane.Art.Planes;
using Skyvane.Art.Sprites;
using Skyvane.Core.Assets;
using Skyvane.Core.Effects;
using Skyvane.Engine.Effects;
using Skyvane.Engine.Physics2D;
using Skyvane.Engine.Render;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;
using Skyvane.Merge;

namespace Skyvane.Art.Board;

/// <summary>
/// The merge board's templates: the hangar backdrop, the place, the board plane, the earning label, the merge flash,
/// the place-unlock burst and the set of plane pictures. Sorting orders: backdrop below every screen, pads 60-64,
/// planes 73-76 (a dragged copy 77), effects 80.
/// </summary>
public static class BoardTemplates
{
    /// <summary>
    /// The place's layers count up from here: pad 60, ring 61, veil 62, padlock 63, its text 64.
    /// Adding a layer must keep them below the plane's shadow at 73.
    /// </summary>
    public const int PadOrder = 60;
    /// <summary>
    /// The shadow takes one less (73), the level badge one more (75) and the badge's text 76, so
    /// the level stays readable over the plane.
    /// </summary>
    public const int PlaneOrder = 74;
    public const int EffectOrder = 80;

    /// <summary>A plane's picture side on the board, in the plane's own units (the board shows planes at 0.46).</summary>
    public const float PlaneSize = 4.1f;

    public static void Register(ResourceRegistry resources)
    {
        resources.Register(MergeSystem.BackdropPath, new Template("board_backdrop", BuildBackdrop));
        resources.Register(MergeSystem.PlaceTemplate, new Template("default_place", BuildPlace));
        resources.Register(MergeTargetMgr.planePrefab, new Template("plane_merget", BuildPlane));
        // BuildEarningTip uses root.RectTransform without a null check, so this template needs
        // rect: true.
        resources.Register(EarningTipMgr.TipTemplate, new Template("eff_earning_tip", BuildEarningTip, rect: true));
        resources.Register(PlaneMTarget.MergeEffect, new Template("fx_hebing", BuildMergeFlash));
        resources.Register(MergeSystem.PlaceUnlockEffect, new Template("eff_place_unlock", BuildPlaceUnlock));
        resources.Register(PlaneMTarget.PlaneAtlas, new Template("sprites_plane", BuildPlaneSet));
    }

    private static void BuildBackdrop(GameObject root)
    {
        // Orders -30 to -27 stack sky, clouds, deck and stripes, all far below the pads at 60.
        Sprite(root, "sky", SkyArt.Gradient, Vector3.Zero, -30, new Vector2(10.8f, 19.2f));
        Sprite(root, "cloud_1", SkyArt.Cloud, new Vector3(-2.6f, 6.2f, 0f), -29, new Vector2(4.6f, 2.3f), new Color(255, 255, 255, 90));
        Sprite(root, "cloud_2", SkyArt.Cloud, new Vector3(3.0f, 3.6f, 0f), -29, new Vector2(3.6f, 1.8f), new Color(255, 255, 255, 70));
        Sprite(root, "cloud_3", SkyArt.Cloud, new Vector3(-3.4f, 1.2f, 0f), -29, new Vector2(3.0f, 1.5f), new Color(255, 255, 255, 55));
        // The hangar deck the pads stand on, with two runway stripes along it.
        Sprite(root, "deck", BoardSprites.Deck, new Vector3(0f, -3.69f, 0f), -28, new Vector2(10.7f, 6.5f));
        // The stripes share the deck's centre height and are 5.9 long against its 6.5, so they
        // stop 0.3 short of it at both ends.
        Sprite(root, "stripe_l", BoardSprites.Stripe, new Vector3(-5.05f, -3.69f, 0f), -27, new Vector2(0.12f, 5.9f));
        Sprite(root, "stripe_r", BoardSprites.Stripe, new Vector3(5.05f, -3.69f, 0f), -27, new Vector2(0.12f, 5.9f));
    }

    private static void BuildPlace(GameObject root)
    {
        var place = root.AddComponent<PlaneMPlace>();
        var click = root.AddComponent<BoxCollider2D>();
        click.Size = new Vector2(BoardSprites.PadWidth / 100f, BoardSprites.PadHeight / 100f);
        // The collider starts disabled; PlaneMPlace receives the reference below, so it can be
        // switched without a search.
        click.Enabled = false;
        place.placeBoxCollider2D = click;
        Sprite(root, "pad", BoardSprites.Pad, Vector3.Zero, PadOrder);

        var ring = Sprite(root, "line", EffectSprites.Ring, new Vector3(0f, 0.1f, 0f), PadOrder + 1, new Vector2(2.3f, 2.3f), new Color(255, 214, 90));
        ring.Blend = BlendMode.Additive;
        // The ring, like the lock group and the badge below, starts inactive, so a new place shows
        // only its bare pad.
        ring.GameObject.SetActive(false);
        place.tranLine = ring.Transform;

        // Veil, padlock and text hang under one object, so a single SetActive on placeLockIcon
        // shows or hides the whole lock.
        var locked = new GameObject("lock");
        locked.Transform.SetParent(root.Transform, false);
        Sprite(locked, "veil", BoardSprites.LockedVeil, Vector3.Zero, PadOrder + 2);
        Sprite(locked, "padlock", BoardSprites.Padlock, new Vector3(0f, 0.25f, 0f), PadOrder + 3, new Vector2(0.62f, 0.72f));
        place.txtFreeOpen = Text(locked, "txtFreeOpen", new Vector3(0f, -0.5f, 0f), 0.36f, new Color(255, 232, 170), PadOrder + 4);
        locked.SetActive(false);
        place.placeLockIcon = locked;

        // The level badge sits on the pad's top-left corner, over the plane.
        var badge = Sprite(root, "level", BoardSprites.Badge, new Vector3(-0.86f, 0.6f, 0f), PlaneOrder + 1, new Vector2(0.62f, 0.62f));
        // The text is a child of the badge, which is inactive from the start: setting the text
        // alone does not activate the badge.
        place.txtLevel = Text(badge.GameObject, "txtLevel", Vector3.Zero, 0.36f, new Color(70, 34, 0), PlaneOrder + 2);
        badge.GameObject.SetActive(false);
    }

    private static void BuildPlane(GameObject root)
    {
        var plane = root.AddComponent<PlaneMTarget>();
        var hit = root.AddComponent<BoxCollider2D>();
        // Slightly lower than the picture: 4.1 x 3.485. At the board's scale of 0.46 that is about
        // 1.89 x 1.60, inside the pad's 2.32 x 1.84.
        hit.Size = new Vector2(PlaneSize, PlaneSize * 0.85f);
        Sprite(root, "shadow", UiSprites.Disc, new Vector3(0.3f, -0.55f, 0f), PlaneOrder - 1, new Vector2(PlaneSize * 0.8f, PlaneSize * 0.4f), new Color(0, 0, 0, 70));
        // No picture yet, only the size and order; the sprite has to be assigned through sprPlane
        // once the plane is known. The drag picture below starts the same way, but hidden.
        plane.sprPlane = Sprite(root, "plane", null, Vector3.Zero, PlaneOrder, new Vector2(PlaneSize, PlaneSize));
        var drag = Sprite(root, "drag", null, Vector3.Zero, PlaneOrder, new Vector2(PlaneSize, PlaneSize));
        drag.GameObject.SetActive(false);
        plane.dragSprite = drag;
    }

    private static void BuildEarningTip(GameObject root)
    {
        var rect = root.RectTransform!;
        // Anchors and pivot all sit at the centre, so the label's position is measured from the
        // middle of its parent to its own middle.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(360f, 80f);
        var tip = root.AddComponent<PlaneEarningTip>();
        tip.canvasGroup = root.AddComponent<CanvasGroup>();
        // The label is only for show: neither the group nor the coin should catch a tap meant for
        // what lies beneath.
        tip.canvasGroup.BlocksRaycasts = false;
        var coin = Skyvane.Art.Layouts.LayoutKit.Icon(root.Transform, "coin", UiSprites.Coin, 56f, new Vector2(-64f, 0f));
        coin.RaycastTarget = false;
        // Same text box as the main label, but 3 to the right and 3 down, and created first so
        // that it comes before the label among the children. Both start empty, so they must be
        // given the same text.
        Skyvane.Art.Layouts.LayoutKit.Label(root.Transform, "shadow", "", 48f, new Vector2(240f, 70f), new Vector2(73f, -3f),
            new Color(60, 30, 0, 200), TextAnchor.MiddleLeft);
        tip.txtContent = Skyvane.Art.Layouts.LayoutKit.Label(root.Transform, "txt", "", 48f, new Vector2(240f, 70f), new Vector2(70f, 0f),
            Palette.Gold, TextAnchor.MiddleLeft);
        // Looks the child up by the name given to the shadow label above; renaming one without the
        // other leaves tip.shadow null.
        tip.shadow = root.Transform.Find("shadow")?.GameObject.GetComponent<Text>();
    }

    private static void BuildMergeFlash(GameObject root)
    {
        var fx = root.AddComponent<ParticleEffectComponent>();
        // The order is set once on the root component; Pulse gives its own renderers order 0.
        fx.order = EffectOrder;
        Pulse(root, "flash", EffectSprites.Rays, new Color(255, 240, 190), 0.35f, 0.4f, 2.6f);
        Pulse(root, "ring", EffectSprites.Ring, new Color(255, 200, 80), 0.45f, 0.3f, 3.2f);
        // The emitter's 0.7 covers the longest spark: all 26 start at time 0 and live 0.6 at most.
        var sparks = Emitter(root, "sparks", 0.7f);
        sparks.Bursts.Add(new ParticleBurst(0f, 26));
        sparks.StartSpeed = new FloatRange(2.5f, 6f);
        sparks.StartSize = new FloatRange(0.12f, 0.26f);
        sparks.StartLifetime = new FloatRange(0.3f, 0.6f);
        sparks.StartColor = new Color(255, 214, 100);
        // White leaves the start colour as it is; only the last key, with alpha 0, fades the spark
        // out.
        sparks.ColorOverLifetime = new ParticleGradient(Color.White, Color.White, new Color(255, 255, 255, 0));
        sparks.SizeOverLifetime = ParticleCurve.Linear(1f, 0.2f);
        sparks.Drag = 3f;
    }

    private static void BuildPlaceUnlock(GameObject root)
    {
        var fx = root.AddComponent<ParticleEffectComponent>();
        fx.order = EffectOrder;
        Pulse(root, "ring", EffectSprites.Ring, new Color(120, 255, 170), 0.6f, 0.4f, 3.0f);
        Pulse(root, "glow", EffectSprites.Glow, new Color(160, 255, 200), 0.5f, 1.2f, 2.4f);
        // Again one burst at time 0, with the longest star life equal to the emitter's 0.9.
        var stars = Emitter(root, "stars", 0.9f);
        stars.Bursts.Add(new ParticleBurst(0f, 30));
        stars.ShapeRadius = 0.9f;
        stars.StartSpeed = new FloatRange(0.6f, 2.4f);
        stars.StartSize = new FloatRange(0.14f, 0.3f);
        stars.StartLifetime = new FloatRange(0.5f, 0.9f);
        stars.StartColor = new Color(190, 255, 210);
        stars.ColorOverLifetime = new ParticleGradient(Color.White, Color.White, new Color(255, 255, 255, 0));
        // Negative gravity makes the stars float upwards instead of falling.
        stars.GravityModifier = -0.3f;
    }

    // Every plane's picture under its sprite name ("plane_" + resource id).
    private static void BuildPlaneSet(GameObject root)
    {
        var ids = PlaneArt.ResourceIds();
        // Filled in the order of the ids, one picture each, so both lists have the same length.
        var sprites = new Sprite?[ids.Count];
        for (int i = 0; i < ids.Count; i++) sprites[i] = PlaneArt.GetSprite(ids[i]);
        root.AddComponent<SpriteResComponent>().sprites = sprites;
    }

    /// <summary>
    /// Without a size the renderer gets null, and without a colour it keeps its default. The parent
    /// is set before LocalPosition, so the position counts from the parent.
    /// </summary>
    private static SpriteRenderer Sprite(GameObject parent, string name, Sprite? sprite, Vector3 position, int order, Vector2? size = null, Color? color = null)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = position;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        renderer.Size = size;
        if (color is { } c) renderer.Color = c;
        return renderer;
    }

    /// <summary>
    /// Leaves the text itself unset; callers keep the returned component so the words can be filled
    /// in later.
    /// </summary>
    private static WorldText Text(GameObject parent, string name, Vector3 position, float size, Color color, int order)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = position;
        var text = go.AddComponent<WorldText>();
        text.FontSize = size;
        text.Color = color;
        text.SortingOrder = order;
        return text;
    }

    /// <summary>
    /// Additive sprite that scales over its length, e.g. the merge ring goes from 0.3 to 3.2 in
    /// 0.45. Size stays null, leaving the growth to SpritePulse.
    /// </summary>
    private static void Pulse(GameObject root, string name, Sprite sprite, Color color, float length, float from, float to)
    {
        var renderer = Sprite(root, name, sprite, Vector3.Zero, 0, null, color);
        renderer.Blend = BlendMode.Additive;
        var pulse = renderer.GameObject.AddComponent<SpritePulse>();
        pulse.Length = length;
        pulse.StartScale = from;
        pulse.EndScale = to;
    }

    /// <summary>
    /// Sets only duration and blending; the caller must add bursts, speeds, sizes and lifetimes to
    /// the returned emitter.
    /// </summary>
    private static ParticleEmitter Emitter(GameObject root, string name, float duration)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(root.Transform, false);
        var emitter = go.AddComponent<ParticleEmitter>();
        emitter.Duration = duration;
        emitter.Blend = BlendMode.Additive;
        return emitter;
    }
}

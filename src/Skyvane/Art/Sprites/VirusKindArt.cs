/*
 * Gives each virus kind its badge and working parts, and registers the blast effect of the
 * blaster. Decorate picks the parts by the virus's runtime type in DecorateKind, whose helpers
 * create child objects, wire them into the virus's fields and note each new renderer in Made.
 * Decorate then appends Made to the virus's faceRenderers. Made is shared by all calls, so one
 * Decorate must finish before the next begins. The pictures are computed pixel by pixel on first
 * use, through Paint or BadgeOf, and then shared between viruses.
 */
using Microsoft.Xna.Framework;
using Skyvane.Battle.Virus;
using Skyvane.Data;
using Skyvane.Engine.Physics2D;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;

namespace Skyvane.Art.Sprites;

/// <summary>
/// What sets each virus kind apart on the field: a badge of the kind's own colour and sign on the ball's shoulder,
/// and the working parts a kind needs (scanners, heal lines and tether, the spawner's head, the copy's needles, the
/// teamer's hands). Sizes are field units at scale 1, like the body.
/// </summary>
public static class VirusKindArt
{
    private const int BadgeSize = 64;
    /// <summary>
    /// Width of the badge picture in field units: 64 pixels over 0.4 units makes 160 pixels per
    /// unit, or 0.00625 units per pixel.
    /// </summary>
    private const float BadgeExtent = 0.4f;
    private const float PartDepth = 0.0005f;
    private const int PartOrder = 3;

    private enum Sign { Plus, Spiral, Pods, Aim, Heart, Three, Dash, Bomb, Block, Hands, Twin }

    private static readonly Dictionary<Sign, Sprite> Badges = new();

    /// <summary>
    /// A soft band whose alpha depends on y only, so it looks the same along its whole length.
    /// Alpha falls with the square of the distance from the middle, from 228 in the centre rows to
    /// 36 in the outermost.
    /// </summary>
    private static readonly Lazy<Sprite> LineSpriteArt = new(() => Paint("venom_line", 64, 12, static (x, y) =>
    {
        float d = MathF.Abs(y - 6f) / 6f;
        float a = MathF.Max(0f, 1f - d * d);
        return new Color((byte)255, (byte)255, (byte)255, (byte)(230 * a));
    }));

    /// <summary>
    /// An upward spike: Paint counts y from the bottom, so the half width shrinks from 7 pixels at
    /// the base to 1 at the tip. Grey runs from 255 on the axis to 200 at the sides.
    /// </summary>
    private static readonly Lazy<Sprite> NeedleArt = new(() => Paint("venom_needle", 16, 40, static (x, y) =>
    {
        float half = 6f * (1f - y / 40f) + 1f;
        float dx = MathF.Abs(x - 8f);
        if (dx > half) return Color.Transparent;
        byte l = (byte)(200 + 55 * (1f - dx / half));
        return new Color(l, l, l, (byte)255);
    }));

    private static readonly Lazy<Sprite> HandArt = new(() => Paint("venom_hand", 40, 40, static (x, y) =>
    {
        float u = x - 20f, v = y - 20f;
        float r = MathF.Sqrt(u * u + v * v);
        if (r > 18f) return Color.Transparent;
        // A cupped claw: a ring open towards the bottom (where the captive is held).
        bool open = v > 6f && MathF.Abs(u) < 9f;
        if (r < 11f || open) return Color.Transparent;
        // Shades the ring from 250 at its inner radius of 11 to 170 at its outer radius of 18.
        byte l = (byte)(170 + 80 * (1f - (r - 11f) / 7f));
        return new Color(l, l, l, (byte)255);
    }));

    /// <summary>The blast of a blaster: a flash, sparks and smoke over a trigger that fails the plane it touches.</summary>
    public static void Register(Engine.Resources.ResourceRegistry resources) =>
        resources.Register(ResourcePath.BLASTER_EXPLO, new Template("BlasterExplo", BuildBlast));

    /// <summary>
    /// Builds the blast on the given root. The collider is a trigger of radius 1.4 on a kinematic
    /// body, and each emitter is a child of its own because blend mode and particle ranges are set
    /// per emitter. Smoke lives longest, up to 1 second.
    /// </summary>
    private static void BuildBlast(GameObject root)
    {
        root.AddComponent<Rigidbody2D>().IsKinematic = true;
        var trigger = root.AddComponent<CircleCollider2D>();
        trigger.Radius = 1.4f;
        trigger.IsTrigger = true;
        Emitter(root.Transform, "Flash", 1, 0.25f, 0.35f, 0.5f, 1.2f, 2.2f, 3.2f, new Color(255, 240, 200), BlendMode.Additive);
        Emitter(root.Transform, "Sparks", 28, 0.4f, 0.7f, 5f, 9f, 0.12f, 0.26f, new Color(255, 150, 50), BlendMode.Additive);
        Emitter(root.Transform, "Smoke", 10, 0.6f, 1f, 0.8f, 2f, 0.6f, 1.1f, new Color(120, 90, 80, 200), BlendMode.Alpha);
        root.AddComponent<VenomBlasterExplo>();
    }

    private static void Emitter(Transform root, string name, int count, float lifeMin, float lifeMax, float speedMin, float speedMax,
        float sizeMin, float sizeMax, Color color, BlendMode blend)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(root, false);
        var e = go.AddComponent<Engine.Effects.ParticleEmitter>();
        e.Loop = false;
        e.Duration = 0.2f;
        // With no steady rate and no looping, the particles come from the one burst of count added
        // below.
        e.RateOverTime = 0f;
        e.Bursts.Add(new Engine.Effects.ParticleBurst(0f, count));
        e.StartLifetime = new Engine.Effects.FloatRange(lifeMin, lifeMax);
        e.StartSpeed = new Engine.Effects.FloatRange(speedMin, speedMax);
        e.StartSize = new Engine.Effects.FloatRange(sizeMin, sizeMax);
        e.StartColor = color;
        e.Spread = 360f;
        e.Drag = 3f;
        // White keeps the start colour's hue while the falling alpha, 255 to 180 to 0, fades the
        // particle out.
        e.ColorOverLifetime = new Engine.Effects.ParticleGradient(Color.White, new Color(255, 255, 255, 180), new Color(255, 255, 255, 0));
        e.Blend = blend;
        e.SortingOrder = GameGlobalData.LAYER_SPRITE_85 + 10;
    }

    // The parts made for the virus being decorated; they join its untinted parts, which are raised with the body.
    private static readonly List<SpriteRenderer> Made = new();

    /// <summary>
    /// Adds the kind's parts to a virus and extends its faceRenderers. Call it once per virus: the
    /// helpers create new children each time, so a second call would double the badge and parts.
    /// </summary>
    public static void Decorate(VenomCommon virus, Transform parent, Transform body)
    {
        Made.Clear();
        DecorateKind(virus, parent, body);
        // A virus type without a case adds nothing, and its faceRenderers is left as it was, even
        // if null.
        if (Made.Count == 0) return;
        // The array cannot grow, so it is copied to a list, with null counting as empty, and
        // replaced; existing renderers keep their places in front.
        var faces = new List<SpriteRenderer>(virus.faceRenderers ?? Array.Empty<SpriteRenderer>());
        faces.AddRange(Made);
        virus.faceRenderers = faces.ToArray();
        // Drops the references, so the static list does not keep the renderers of a removed virus
        // alive.
        Made.Clear();
    }

    private static void DecorateKind(VenomCommon virus, Transform parent, Transform body)
    {
        // The first matching type decides the parts. Scanners and lines hang from the virus's own
        // transform, while badges and needles hang from body and follow its movement.
        switch (virus)
        {
            case VenomHealer healer:
                Badge(body, Sign.Plus, new Color(90, 220, 110));
                // The mask holds one bit per layer, hence the shift. Healer and copy scan the
                // virus layer; slower and tracker scan the plane layer.
                healer.Scanner = Scanner(virus.Transform, 3f, 1 << VenomScanner.VenomLayer);
                healer.LineTran = Line(virus.Transform, "HealLine", false);
                break;
            case VenomSlower slower:
                Badge(body, Sign.Spiral, new Color(160, 110, 240));
                slower.Scanner = Scanner(virus.Transform, 3.5f, 1 << VenomScanner.PlaneLayer);
                slower.Line = Line(virus.Transform, "Tether", true);
                break;
            case VenomSpawner spawner:
                Badge(body, Sign.Pods, new Color(255, 160, 60));
                var head = Child(parent, "Head");
                // The head hangs from parent rather than body, 0.62 above parent's origin.
                head.LocalPosition = new Vector3(0f, 0.62f, 0f);
                spawner.Head = head;
                spawner.Body = body;
                break;
            case VenomTracker tracker:
                Badge(body, Sign.Aim, new Color(240, 70, 70));
                tracker.Scanner = Scanner(virus.Transform, 2.3f, 1 << VenomScanner.PlaneLayer);
                break;
            case VenomRegenerationer regen:
                // The badge doubles as the working part here, so the virus gets the badge's own
                // transform; the sprinter gets its badge's renderer in the same way.
                regen.CrossTran = Badge(body, Sign.Heart, new Color(255, 110, 170)).Transform;
                break;
            case VenomSplasher splasher:
                Badge(body, Sign.Three, new Color(60, 210, 200));
                Droplets(splasher);
                break;
            case VenomSprinter sprinter:
                sprinter.Cross1 = Badge(body, Sign.Dash, new Color(250, 220, 60));
                break;
            case VenomBlaster blaster:
                Badge(body, Sign.Bomb, new Color(255, 90, 40));
                blaster.Needle1 = NeedlePart(body, "Needle1", 0.6f, 0f).Transform;
                blaster.Needle2 = NeedlePart(body, "Needle2", -0.6f, 180f).Transform;
                break;
            case VenomObstacle:
                Badge(body, Sign.Block, new Color(150, 160, 175));
                break;
            case VenomTeamer teamer:
                Badge(body, Sign.Hands, new Color(70, 150, 255));
                Hands(teamer, parent);
                break;
            case VenomCopy copy:
                Badge(body, Sign.Twin, new Color(230, 90, 230));
                copy.Scanner = Scanner(virus.Transform, 1.6f, 1 << VenomScanner.VenomLayer);
                // The base carries the 0.56 offset and the needle sits at y 0 below it, so the
                // needle's local position is measured from its base. The blaster's needles have no
                // base and carry their offset themselves.
                copy.Needle1 = NeedlePart(Base(body, "Needle1Base", 0.56f), "Needle1", 0f, 0f).Transform;
                copy.Needle2 = NeedlePart(Base(body, "Needle2Base", -0.56f), "Needle2", 0f, 180f).Transform;
                break;
        }
    }

    private static Transform Child(Transform parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        return go.Transform;
    }

    private static Transform Base(Transform body, string name, float y)
    {
        var t = Child(body, name);
        t.LocalPosition = new Vector3(0f, y, 0f);
        return t;
    }

    private static VenomScanner Scanner(Transform root, float radius, int mask)
    {
        var scanner = Child(root, "Scanner").GameObject.AddComponent<VenomScanner>();
        scanner.Radius = radius;
        scanner.LayerMask = mask;
        return scanner;
    }

    private static LineSprite Line(Transform root, string name, bool tether)
    {
        var t = Child(root, name);
        t.LocalPosition = new Vector3(0f, 0f, 10 * PartDepth);
        var renderer = t.GameObject.AddComponent<SpriteRenderer>();
        renderer.Sprite = LineSpriteArt.Value;
        renderer.SortingOrder = PartOrder;
        renderer.Blend = tether ? BlendMode.Alpha : BlendMode.Additive;
        // Both kinds of line start hidden. The tether's object stays active with only its renderer
        // off; the heal line's object is switched off as well, so showing it takes both steps.
        renderer.Enabled = false;
        Made.Add(renderer);
        var line = t.GameObject.AddComponent<LineSprite>();
        if (!tether) t.GameObject.SetActive(false);
        return line;
    }

    private static SpriteRenderer NeedlePart(Transform parent, string name, float y, float angle)
    {
        var t = Child(parent, name);
        t.LocalPosition = new Vector3(0f, y, 9 * PartDepth);
        t.LocalEulerAngles = new Vector3(0f, 0f, angle);
        var renderer = t.GameObject.AddComponent<SpriteRenderer>();
        renderer.Sprite = NeedleArt.Value;
        renderer.SortingOrder = PartOrder;
        Made.Add(renderer);
        return renderer;
    }

    // Three droplets on each body sprite, which the splasher makes pulse.
    private static void Droplets(VenomSplasher splasher)
    {
        // Reads sprRenderers, so the body sprites must be in place before Decorate runs. A null
        // entry is skipped but still counts in b, which keeps the angles of the others.
        for (int b = 0; b < splasher.sprRenderers.Length; b++)
        {
            var sprite = splasher.sprRenderers[b];
            if (sprite == null) continue;
            for (int i = 0; i < 3; i++)
            {
                // Three drops 120 degrees apart, turned by 60 degrees per sprite so that
                // neighbouring sets interleave: sprite 0 has them at 30, 150 and 270 degrees,
                // sprite 1 at 90, 210 and 330.
                float a = MathHelper.ToRadians(120f * i + 60f * b + 30f);
                var t = Child(sprite.Transform, "Drop" + i);
                // The first sprite carries its drops at radius 0.66, later ones at 0.34; drop 0 of
                // sprite 0 lands at about (0.57, 0.33).
                float r = b == 0 ? 0.66f : 0.34f;
                t.LocalPosition = new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, -0.2f * PartDepth);
                var renderer = t.GameObject.AddComponent<SpriteRenderer>();
                renderer.Sprite = DropArt.Value;
                renderer.SortingOrder = PartOrder;
                Made.Add(renderer);
            }
        }
    }

    private static readonly Lazy<Sprite> DropArt = new(() => Paint("venom_drop", 24, 24, static (x, y) =>
    {
        float u = x - 12f, v = y - 12f;
        float r = MathF.Sqrt(u * u + v * v);
        // Solid up to a radius of 9 pixels, then fading to nothing at 10.
        float a = Math.Clamp(10f - r, 0f, 1f);
        byte l = (byte)(255 - 60 * r / 10f);
        return new Color(l, l, l, (byte)(255 * a));
    }));

    /// <summary>
    /// Three arms share one centre at 0, 120 and 240 degrees, each with its hand 0.78 down the
    /// arm's own y axis, so turning HandsContent swings all three together.
    /// </summary>
    private static void Hands(VenomTeamer teamer, Transform parent)
    {
        var content = Child(parent, "HandsContent");
        var hands = new VenomTeamerHand[3];
        for (int i = 0; i < hands.Length; i++)
        {
            var arm = Child(content, "Arm" + i);
            arm.LocalEulerAngles = new Vector3(0f, 0f, 120f * i);
            var hand = Child(arm, "Hand");
            hand.LocalPosition = new Vector3(0f, -0.78f, 9 * PartDepth);
            var renderer = hand.GameObject.AddComponent<SpriteRenderer>();
            renderer.Sprite = HandArt.Value;
            renderer.SortingOrder = PartOrder;
            Made.Add(renderer);
            var trigger = hand.GameObject.AddComponent<CircleCollider2D>();
            trigger.Radius = 0.22f;
            trigger.IsTrigger = true;
            // BindPos has no offset, so it starts at the centre of the hand and of its trigger.
            var bind = Child(hand, "BindPos");
            var component = hand.GameObject.AddComponent<VenomTeamerHand>();
            component.BindPos = bind;
            component.teamerVenom = teamer;
            hands[i] = component;
        }
        teamer.HandsContent = content;
        teamer._hands = hands;
    }

    private static SpriteRenderer Badge(Transform body, Sign sign, Color color)
    {
        var t = Child(body, "KindBadge");
        t.LocalPosition = new Vector3(0.4f, 0.4f, 1.5f * PartDepth);
        var renderer = t.GameObject.AddComponent<SpriteRenderer>();
        renderer.Sprite = BadgeOf(sign, color);
        renderer.SortingOrder = PartOrder;
        Made.Add(renderer);
        return renderer;
    }

    /// <summary>
    /// The cache key is the sign alone and the colour is baked into the pixels: a second colour for
    /// the same sign would get the picture made first. DecorateKind uses one colour per sign.
    /// </summary>
    private static Sprite BadgeOf(Sign sign, Color color)
    {
        if (Badges.TryGetValue(sign, out var made)) return made;
        var pixels = new Color[BadgeSize * BadgeSize];
        float unit = BadgeExtent / BadgeSize;
        for (int y = 0; y < BadgeSize; y++)
        {
            float v = (BadgeSize * 0.5f - y - 0.5f) * unit;
            for (int x = 0; x < BadgeSize; x++)
            {
                float u = (x + 0.5f - BadgeSize * 0.5f) * unit;
                float r = MathF.Sqrt(u * u + v * v);
                // The disc's radius of 0.19 stays 0.01 units, or 1.6 pixels, inside the picture's
                // half width of 0.2, which leaves room for the soft edge.
                float disc = Cover(0.19f - r, unit);
                if (disc <= 0f) continue;
                // The rim is what the outer disc covers and the inner one does not: 0.19 − 0.165 =
                // 0.025 units, or 4 pixels.
                float edge = Cover(0.19f - r, unit) * (1f - Cover(0.165f - r, unit));
                // Glyph works on a disc of radius 1, so u and v are divided by 0.16 and the result
                // multiplied back into field units. The minus turns "negative inside" into the
                // positive inside that Cover expects.
                float glyph = Cover(-Glyph(sign, u / 0.16f, v / 0.16f) * 0.16f, unit);
                var c = Color.Lerp(color, Color.White, 0.85f * glyph);
                // The rim is blended after the sign, so it covers any part of a sign that reaches
                // that far.
                c = Color.Lerp(c, new Color(30, 20, 45), edge);
                pixels[y * BadgeSize + x] = new Color(c.R, c.G, c.B, (byte)(255 * disc));
            }
        }
        made = ShapeArt.ToSprite("venom_badge_" + sign, BadgeSize, BadgeSize, pixels, BadgeSize / BadgeExtent);
        Badges[sign] = made;
        return made;
    }

    /// <summary>
    /// Turns a depth inside an edge into pixel coverage: 0.5 on the edge itself, 1 from half a
    /// pixel inside, 0 from half a pixel outside.
    /// </summary>
    private static float Cover(float inside, float unit) => Math.Clamp(inside / unit + 0.5f, 0f, 1f);

    // Signed distance of the sign on a unit disc (negative inside).
    private static float Glyph(Sign sign, float u, float v)
    {
        switch (sign)
        {
            case Sign.Plus: return MathF.Min(Box(u, v, 0.6f, 0.18f), Box(u, v, 0.18f, 0.6f));
            // The band's radius grows from 0.2 to 0.6 over one turn, starting and ending on the
            // left, where Atan2 jumps from π to −π.
            case Sign.Spiral: return MathF.Abs(MathF.Sqrt(u * u + v * v) - (0.2f + 0.4f * ((MathF.Atan2(v, u) + MathF.PI) / MathF.Tau))) - 0.1f;
            case Sign.Pods: return MathF.Min(Dot(u, v, 0f, 0.35f, 0.22f), MathF.Min(Dot(u, v, -0.35f, -0.2f, 0.22f), Dot(u, v, 0.35f, -0.2f, 0.22f)));
            case Sign.Aim: return MathF.Min(MathF.Abs(MathF.Sqrt(u * u + v * v) - 0.45f) - 0.1f, Dot(u, v, 0f, 0f, 0.14f));
            case Sign.Heart:
            {
                float a = Dot(u, v, -0.25f, 0.15f, 0.3f), b = Dot(u, v, 0.25f, 0.15f, 0.3f);
                // A triangle with its tip at v −0.65, widening upwards to a half width of 0.6375
                // at v 0.2, where it is cut off; the two dots form the lobes.
                float tri = MathF.Max(MathF.Abs(u) - (v + 0.65f) * 0.75f, v - 0.2f);
                return MathF.Min(MathF.Min(a, b), MathF.Max(tri, -(v + 0.65f)));
            }
            case Sign.Three: return MathF.Min(Dot(u, v, -0.4f, 0f, 0.17f), MathF.Min(Dot(u, v, 0f, 0f, 0.17f), Dot(u, v, 0.4f, 0f, 0.17f)));
            // The shifts place the two arrow tips at u 0.03 and 0.47.
            case Sign.Dash: return MathF.Min(Chevron(u + 0.22f, v), Chevron(u - 0.22f, v));
            case Sign.Bomb: return MathF.Min(Dot(u, v, -0.05f, -0.1f, 0.42f), Box(u - 0.28f, v - 0.4f, 0.08f, 0.16f));
            case Sign.Block: return Box(u, v, 0.45f, 0.45f);
            case Sign.Hands: return MathF.Min(MathF.Abs(MathF.Sqrt(u * u + v * v) - 0.42f) - 0.1f, Dot(u, v, 0f, -0.42f, 0.2f));
            case Sign.Twin: return MathF.Min(Dot(u, v, -0.25f, 0f, 0.26f), Dot(u, v, 0.3f, 0f, 0.2f));
            // Counts as outside everywhere, so a sign without a case leaves a plain disc with its
            // rim.
            default: return 1f;
        }
    }

    private static float Dot(float u, float v, float cx, float cy, float r) => MathF.Sqrt((u - cx) * (u - cx) + (v - cy) * (v - cy)) - r;

    private static float Box(float u, float v, float hx, float hy)
    {
        float dx = MathF.Abs(u) - hx, dy = MathF.Abs(v) - hy;
        // Outside, the first term is the distance to the nearest side or corner; inside, it is 0
        // and the second term gives the negative depth. Box(1, 0, 0.6, 0.18) is 0.4, and the
        // centre of that box gives −0.18.
        return MathF.Sqrt(MathF.Max(dx, 0f) * MathF.Max(dx, 0f) + MathF.Max(dy, 0f) * MathF.Max(dy, 0f)) + MathF.Min(MathF.Max(dx, dy), 0f);
    }

    private static float Chevron(float u, float v)
    {
        // The centre line bends back from u 0.25 at v 0 to −0.15 at v ±0.5, so the arrow points
        // right; it is 0.24 wide along u.
        float d = MathF.Abs(u - (0.25f - MathF.Abs(v) * 0.8f)) - 0.12f;
        return MathF.Max(d, MathF.Abs(v) - 0.5f);
    }

    /// <summary>
    /// Calls shade at each pixel's centre with y counted from the bottom, while rows are stored
    /// from the top: row 0 of a 40-pixel picture gets y 39.5.
    /// </summary>
    private static Sprite Paint(string name, int w, int h, Func<float, float, Color> shade)
    {
        var pixels = new Color[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                pixels[y * w + x] = shade(x + 0.5f, h - y - 0.5f);
        return ShapeArt.ToSprite(name, w, h, pixels);
    }
}

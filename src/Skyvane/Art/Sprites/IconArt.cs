/*
 * Turns a KitIcon into a finished sprite, painting it on the first request and serving it from a
 * cache after that. Get takes the lock, looks in Cache, and on a miss has Paint run the method
 * that draws that icon on a fresh IconPainter, then hands the pixels to ShapeArt. The drawing
 * methods compose shapes in the unit square, y down, and lay them on in order, so a later fill
 * covers an earlier one. Edge therefore comes before the fills of the shape it outlines.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Render;
using static Skyvane.Art.Sprites.IconPainter;

namespace Skyvane.Art.Sprites;

/// <summary>
/// The interface's icons, drawn once at 128 x 128 from simple shapes with a dark outline so they read on any panel.
/// </summary>
public static class IconArt
{
    public const int Size = 128;
    /// <summary>
    /// In units of the icon's width, so 0.03 * 128 gives a border of about 3.8 pixels.
    /// </summary>
    private const float Outline = 0.03f;

    private static readonly Dictionary<KitIcon, Sprite> Cache = new();
    /// <summary>
    /// Held while Get looks up, paints and stores, so two threads asking for the same new icon
    /// cannot both paint it.
    /// </summary>
    private static readonly object Gate = new();

    public static Sprite Get(KitIcon icon)
    {
        lock (Gate)
        {
            if (!Cache.TryGetValue(icon, out var sprite))
            {
                string name = "ui_icon_" + icon.ToString().ToLowerInvariant();
                sprite = ShapeArt.ToSprite(name, Size, Size, Paint(icon));
                Cache[icon] = sprite;
            }
            return sprite;
        }
    }

    /// <summary>
    /// Paints afresh at each call and bypasses the cache; Get is where the result is kept. A value
    /// without a case leaves the picture fully transparent, since no fill runs.
    /// </summary>
    internal static Color[] Paint(KitIcon icon)
    {
        var p = new IconPainter(Size);
        switch (icon)
        {
            case KitIcon.Coin: Coin(p); break;
            case KitIcon.Diamond: Diamond(p); break;
            case KitIcon.GiftBox: GiftBox(p); break;
            case KitIcon.Lightning: Lightning(p); break;
            case KitIcon.Clock: Clock(p); break;
            case KitIcon.Shield: Shield(p); break;
            case KitIcon.Magnet: Magnet(p); break;
            case KitIcon.Lock: Lock(p); break;
            case KitIcon.Speaker: Speaker(p, on: true); break;
            case KitIcon.SpeakerOff: Speaker(p, on: false); break;
            case KitIcon.Vibration: Vibration(p); break;
            case KitIcon.Gear: Gear(p); break;
            case KitIcon.Home: Home(p); break;
            case KitIcon.Map: Map(p); break;
            case KitIcon.Wheel: Wheel(p); break;
            case KitIcon.Crown: Crown(p); break;
            case KitIcon.Star: StarIcon(p, lit: true); break;
            case KitIcon.StarEmpty: StarIcon(p, lit: false); break;
            case KitIcon.Play: Play(p); break;
            case KitIcon.Check: Check(p); break;
        }
        return p.Pixels;
    }

    /// <summary>
    /// Lays the grown shape in the dark colour. Only the extra rim stays visible once the caller
    /// fills the shape itself over it, so calling this after the fill would hide the icon.
    /// </summary>
    private static void Edge(IconPainter p, Shape shape) => p.Fill(Grow(shape, Outline), Palette.IconOutline);

    // Lighter towards the top-left, as if lit from there.
    private static Func<float, float, Color> Lit(Color dark, Color light) => (x, y) => Color.Lerp(light, dark, Math.Clamp((x + y) * 0.6f - 0.1f, 0f, 1f));

    private static void Coin(IconPainter p)
    {
        var disc = Circle(0.5f, 0.5f, 0.42f);
        Edge(p, disc);
        p.Fill(disc, Palette.GoldDark);
        // The smaller radius leaves a rim of 0.08 in the darker gold. Lit blends by (x + y) * 0.6
        // - 0.1, so the picture's centre, where x + y = 1, comes out half light and half dark.
        p.Fill(Circle(0.5f, 0.5f, 0.34f), Lit(Palette.GoldDeep, Palette.GoldLight));
        p.Fill(Star(0.5f, 0.52f, 0.2f, 0.085f), Palette.GoldDark);
        p.Fill(Ellipse(0.36f, 0.3f, 0.08f, 0.045f), new Color(255, 255, 255, 150));
    }

    private static void Diamond(IconPainter p)
    {
        var gem = Polygon(0.28f, 0.2f, 0.72f, 0.2f, 0.94f, 0.42f, 0.5f, 0.9f, 0.06f, 0.42f);
        Edge(p, gem);
        p.Fill(gem, Palette.DiamondDark);
        // The facets share corners on the line y = 0.42, the gem's widest, so they meet edge to
        // edge. The lower right one has no fill of its own: there the dark base shows.
        p.Fill(Polygon(0.28f, 0.2f, 0.72f, 0.2f, 0.94f, 0.42f, 0.06f, 0.42f), Palette.Diamond);
        p.Fill(Polygon(0.06f, 0.42f, 0.36f, 0.42f, 0.5f, 0.9f), new Color(70, 170, 240));
        p.Fill(Polygon(0.36f, 0.42f, 0.64f, 0.42f, 0.5f, 0.9f), new Color(150, 230, 255));
        p.Fill(Polygon(0.4f, 0.2f, 0.6f, 0.2f, 0.64f, 0.42f, 0.36f, 0.42f), new Color(210, 248, 255));
    }

    private static void GiftBox(IconPainter p)
    {
        var body = Box(0.16f, 0.44f, 0.84f, 0.9f, 0.04f);
        var lid = Box(0.1f, 0.3f, 0.9f, 0.46f, 0.04f);
        var bow = Union(Ellipse(0.37f, 0.22f, 0.13f, 0.09f), Ellipse(0.63f, 0.22f, 0.13f, 0.09f));
        Edge(p, Union(Union(body, lid), bow));
        p.Fill(bow, Palette.GoldDark);
        p.Fill(Union(Ellipse(0.37f, 0.22f, 0.07f, 0.045f), Ellipse(0.63f, 0.22f, 0.07f, 0.045f)), Palette.IconOutline);
        p.Fill(body, Palette.GiftRed);
        p.Fill(lid, Palette.GiftRedLight);
        // The ribbon box runs from 0.28 to 0.92, past the lid and the body, and the intersection
        // trims it to their edges at 0.3 and 0.9.
        p.Fill(Intersect(Box(0.43f, 0.28f, 0.57f, 0.92f), Union(body, lid)), Palette.Gold);
        p.Fill(Circle(0.5f, 0.28f, 0.06f), Palette.Gold);
    }

    private static void Lightning(IconPainter p)
    {
        var bolt = Polygon(0.6f, 0.04f, 0.18f, 0.56f, 0.45f, 0.56f, 0.36f, 0.96f, 0.82f, 0.4f, 0.54f, 0.4f, 0.68f, 0.04f);
        Edge(p, bolt);
        p.Fill(bolt, Lit(Palette.GoldDark, new Color(255, 240, 120)));
    }

    private static void Clock(IconPainter p)
    {
        var face = Circle(0.5f, 0.52f, 0.4f);
        Edge(p, face);
        p.Fill(face, Palette.ButtonBlue);
        p.Fill(Circle(0.5f, 0.52f, 0.32f), Color.White);
        for (int i = 0; i < 12; i++)
        {
            // Twelve ticks 30 degrees apart, starting at three o'clock and going clockwise because
            // y grows downwards. Every third one, a quarter, is twice as long, drawn inwards from
            // radius 0.27.
            float a = i * MathF.PI / 6f, len = i % 3 == 0 ? 0.07f : 0.035f;
            float sx = 0.5f + MathF.Cos(a) * 0.27f, sy = 0.52f + MathF.Sin(a) * 0.27f;
            p.Fill(Segment(sx, sy, 0.5f + MathF.Cos(a) * (0.27f - len), 0.52f + MathF.Sin(a) * (0.27f - len), 0.012f), Palette.IconOutline);
        }
        p.Fill(Segment(0.5f, 0.52f, 0.5f, 0.31f, 0.03f), Palette.IconOutline);
        p.Fill(Segment(0.5f, 0.52f, 0.66f, 0.6f, 0.03f), Palette.IconOutline);
        p.Fill(Circle(0.5f, 0.52f, 0.04f), Palette.ButtonRed);
    }

    private static void Shield(IconPainter p)
    {
        var shield = Polygon(0.5f, 0.06f, 0.88f, 0.2f, 0.84f, 0.58f, 0.5f, 0.94f, 0.16f, 0.58f, 0.12f, 0.2f);
        Edge(p, shield);
        p.Fill(shield, Palette.DiamondDark);
        p.Fill(Polygon(0.5f, 0.15f, 0.78f, 0.26f, 0.75f, 0.55f, 0.5f, 0.83f, 0.25f, 0.55f, 0.22f, 0.26f), Lit(Palette.ButtonBlue, Palette.Diamond));
        p.Fill(Polygon(0.5f, 0.15f, 0.5f, 0.83f, 0.25f, 0.55f, 0.22f, 0.26f), new Color(255, 255, 255, 60));
    }

    private static void Magnet(IconPainter p)
    {
        // The lower half of a ring that reaches from 0.13 to 0.35 about the centre. Its left end
        // thus spans x = 0.15 to 0.37, the very width of the left arm, so arc and arms join flush;
        // a new radius or width means moving both boxes.
        var arc = Intersect(Ring(0.5f, 0.5f, 0.24f, 0.11f), Box(0f, 0.5f, 1f, 1f));
        var left = Box(0.15f, 0.14f, 0.37f, 0.52f);
        var right = Box(0.63f, 0.14f, 0.85f, 0.52f);
        var magnet = Union(arc, Union(left, right));
        Edge(p, magnet);
        p.Fill(magnet, Lit(new Color(170, 30, 40), Palette.ButtonRed));
        p.Fill(Union(Box(0.15f, 0.14f, 0.37f, 0.3f), Box(0.63f, 0.14f, 0.85f, 0.3f)), new Color(225, 230, 240));
    }

    private static void Lock(IconPainter p)
    {
        // The upper half of a ring spanning 0.135 to 0.245, which gives the left leg its x range
        // of 0.255 to 0.365. The legs end at 0.5, below the body's top at 0.46, and the body is
        // filled later to cover their ends.
        var shackle = Union(Intersect(Ring(0.5f, 0.4f, 0.19f, 0.055f), Box(0f, 0f, 1f, 0.4f)),
            Union(Box(0.255f, 0.4f, 0.365f, 0.5f), Box(0.635f, 0.4f, 0.745f, 0.5f)));
        var body = Box(0.17f, 0.46f, 0.83f, 0.92f, 0.07f);
        Edge(p, Union(shackle, body));
        p.Fill(shackle, new Color(200, 208, 224));
        p.Fill(body, Lit(Palette.GoldDark, Palette.GoldLight));
        p.Fill(Union(Circle(0.5f, 0.64f, 0.07f), Box(0.47f, 0.64f, 0.53f, 0.8f, 0.02f)), Palette.IconOutline);
    }

    private static void Speaker(IconPainter p, bool on)
    {
        var body = Union(Box(0.1f, 0.37f, 0.3f, 0.63f, 0.03f), Polygon(0.26f, 0.37f, 0.54f, 0.14f, 0.54f, 0.86f, 0.26f, 0.63f));
        Edge(p, body);
        p.Fill(body, Color.White);
        if (on)
        {
            // A wedge opening to the right from the cone's mouth, about 47 degrees up and down,
            // that cuts the two rings to arcs. Its far side lies at 1.2, beyond the outer ring's
            // reach of 0.89, so it does not clip them.
            var sector = Polygon(0.54f, 0.5f, 1.2f, -0.2f, 1.2f, 1.2f);
            var waves = Intersect(Union(Ring(0.54f, 0.5f, 0.16f, 0.04f), Ring(0.54f, 0.5f, 0.31f, 0.04f)), sector);
            Edge(p, waves);
            p.Fill(waves, Color.White);
        }
        else
        {
            var cross = Union(Segment(0.66f, 0.36f, 0.9f, 0.64f, 0.045f), Segment(0.9f, 0.36f, 0.66f, 0.64f, 0.045f));
            Edge(p, cross);
            p.Fill(cross, Palette.Danger);
        }
    }

    private static void Vibration(IconPainter p)
    {
        var phone = Box(0.32f, 0.12f, 0.68f, 0.88f, 0.06f);
        // Each side is a zigzag of four strokes sharing end points, whose round ends close the
        // joints. The right side mirrors the left: x = 0.12 becomes 0.88.
        var waves = Union(
            Union(Segment(0.2f, 0.3f, 0.12f, 0.4f, 0.03f), Union(Segment(0.12f, 0.4f, 0.2f, 0.5f, 0.03f), Union(Segment(0.2f, 0.5f, 0.12f, 0.6f, 0.03f), Segment(0.12f, 0.6f, 0.2f, 0.7f, 0.03f)))),
            Union(Segment(0.8f, 0.3f, 0.88f, 0.4f, 0.03f), Union(Segment(0.88f, 0.4f, 0.8f, 0.5f, 0.03f), Union(Segment(0.8f, 0.5f, 0.88f, 0.6f, 0.03f), Segment(0.88f, 0.6f, 0.8f, 0.7f, 0.03f)))));
        Edge(p, Union(phone, waves));
        p.Fill(phone, Color.White);
        p.Fill(Box(0.37f, 0.2f, 0.63f, 0.74f, 0.02f), Palette.SkyLight);
        p.Fill(Circle(0.5f, 0.81f, 0.03f), Palette.IconOutline);
        p.Fill(waves, Color.White);
    }

    private static void Gear(IconPainter p)
    {
        Shape gear = Circle(0.5f, 0.5f, 0.3f);
        // Each pass wraps the shape so far in a new union, so the teeth add up, one per 45
        // degrees. A tooth's foot at y = 0.3 lies inside the disc, whose top is at 0.2, so no gap
        // opens between them.
        for (int i = 0; i < 8; i++) gear = Union(gear, Rotate(Box(0.42f, 0.08f, 0.58f, 0.3f, 0.03f), 0.5f, 0.5f, i * 45f));
        // Cut after the teeth are joined and before Edge, so the outline also runs round the hole
        // and narrows its radius from 0.12 to 0.09.
        gear = Subtract(gear, Circle(0.5f, 0.5f, 0.12f));
        Edge(p, gear);
        p.Fill(gear, Lit(new Color(120, 132, 156), new Color(230, 236, 246)));
    }

    private static void Home(IconPainter p)
    {
        var roof = Polygon(0.5f, 0.08f, 0.94f, 0.48f, 0.06f, 0.48f);
        var body = Box(0.18f, 0.42f, 0.82f, 0.9f);
        Edge(p, Union(roof, body));
        p.Fill(body, new Color(250, 236, 210));
        p.Fill(roof, Lit(new Color(180, 40, 40), Palette.ButtonRed));
        p.Fill(Box(0.42f, 0.6f, 0.58f, 0.9f, 0.02f), new Color(150, 92, 50));
        p.Fill(Box(0.24f, 0.56f, 0.36f, 0.68f, 0.01f), Palette.SkyLight);
        p.Fill(Box(0.64f, 0.56f, 0.76f, 0.68f, 0.01f), Palette.SkyLight);
    }

    private static void Map(IconPainter p)
    {
        var a = Polygon(0.08f, 0.22f, 0.36f, 0.12f, 0.36f, 0.82f, 0.08f, 0.92f);
        var b = Polygon(0.36f, 0.12f, 0.64f, 0.22f, 0.64f, 0.92f, 0.36f, 0.82f);
        var c = Polygon(0.64f, 0.22f, 0.92f, 0.12f, 0.92f, 0.82f, 0.64f, 0.92f);
        // One outline for the union keeps dark lines off the folds, which the change of green
        // alone marks.
        Edge(p, Union(a, Union(b, c)));
        p.Fill(a, new Color(120, 200, 120));
        p.Fill(b, new Color(170, 230, 150));
        p.Fill(c, new Color(120, 200, 120));
        var pin = Union(Circle(0.5f, 0.36f, 0.12f), Polygon(0.4f, 0.42f, 0.6f, 0.42f, 0.5f, 0.64f));
        Edge(p, pin);
        p.Fill(pin, Palette.ButtonRed);
        p.Fill(Circle(0.5f, 0.36f, 0.05f), Color.White);
    }

    private static void Wheel(IconPainter p)
    {
        var rim = Circle(0.5f, 0.5f, 0.44f);
        Edge(p, rim);
        p.Fill(rim, Palette.GoldDark);
        Color[] sectors = { Palette.ButtonRed, Palette.Gold, Palette.ButtonBlue, Palette.ButtonGreen, Palette.ButtonPurple, Palette.ButtonOrange };
        p.Fill(Circle(0.5f, 0.5f, 0.36f), (x, y) =>
        {
            float a = MathF.Atan2(y - 0.5f, x - 0.5f) + MathF.PI;
            // The angle starts at the left and grows clockwise on screen. Straight down is 3/4 of
            // a turn, 0.75 * 6 = 4.5, so sector 4. The remainder brings a full turn, which gives
            // 6, back to 0.
            int i = (int)(a / (MathF.PI * 2f) * sectors.Length) % sectors.Length;
            return sectors[i];
        });
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            p.Fill(Circle(0.5f + MathF.Cos(a) * 0.4f, 0.5f + MathF.Sin(a) * 0.4f, 0.025f), Color.White);
        }
        p.Fill(Circle(0.5f, 0.5f, 0.08f), Palette.GoldLight);
        p.Fill(Polygon(0.44f, 0.0f, 0.56f, 0.0f, 0.5f, 0.16f), Palette.IconOutline);
    }

    private static void Crown(IconPainter p)
    {
        var crown = Polygon(0.1f, 0.8f, 0.08f, 0.3f, 0.3f, 0.5f, 0.5f, 0.18f, 0.7f, 0.5f, 0.92f, 0.3f, 0.9f, 0.8f);
        var tips = Union(Circle(0.08f, 0.28f, 0.06f), Union(Circle(0.5f, 0.16f, 0.06f), Circle(0.92f, 0.28f, 0.06f)));
        Edge(p, Union(crown, tips));
        p.Fill(crown, Lit(Palette.GoldDark, Palette.GoldLight));
        p.Fill(tips, Palette.Gold);
        // The band has to go on before the three jewels, which sit on its middle line at y = 0.77.
        p.Fill(Box(0.1f, 0.7f, 0.9f, 0.84f, 0.02f), Palette.GoldDark);
        p.Fill(Circle(0.5f, 0.77f, 0.045f), Palette.ButtonRed);
        p.Fill(Circle(0.28f, 0.77f, 0.035f), Palette.Diamond);
        p.Fill(Circle(0.72f, 0.77f, 0.035f), Palette.Diamond);
    }

    private static void StarIcon(IconPainter p, bool lit)
    {
        var star = Star(0.5f, 0.54f, 0.46f, 0.2f);
        Edge(p, star);
        if (lit)
        {
            p.Fill(star, Lit(Palette.GoldDark, Palette.GoldLight));
            p.Fill(Star(0.5f, 0.54f, 0.3f, 0.13f), new Color(255, 240, 150, 120));
        }
        else
        {
            p.Fill(star, new Color(70, 82, 112));
        }
    }

    private static void Play(IconPainter p)
    {
        var triangle = Polygon(0.3f, 0.18f, 0.84f, 0.5f, 0.3f, 0.82f);
        Edge(p, triangle);
        p.Fill(triangle, Color.White);
    }

    private static void Check(IconPainter p)
    {
        // Both strokes share the point (0.42, 0.76), where their round ends form a smooth corner.
        var tick = Union(Segment(0.18f, 0.52f, 0.42f, 0.76f, 0.08f), Segment(0.42f, 0.76f, 0.84f, 0.28f, 0.08f));
        Edge(p, tick);
        p.Fill(tick, Palette.ButtonGreen);
    }
}

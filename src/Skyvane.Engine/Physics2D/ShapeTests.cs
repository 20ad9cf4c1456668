/*
 * Answers geometric questions about circles and turned boxes in world space. Each public method
 * branches on the shape kind and hands the harder pairs to private helpers; nothing is stored
 * between calls. A box is described by its centre, a unit axis u = (UX, UY), the perpendicular v =
 * (-UY, UX) and half extents along them, so most tests first project an offset onto u and v.
 * Manifold assumes the shapes already overlap, which NearestPoint checks before calling it; shapes
 * that are apart go through repeated ClosestPoint calls instead.
 */
using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework;

namespace Skyvane.Engine.Physics2D;

/// <summary>Exact tests between world shapes: overlap, contact point and normal, nearest point.</summary>
internal static class ShapeTests
{
    /// <summary>
    /// Slack shared by several tests: box directions counted as axis-aligned, lengths too short to
    /// normalise, and corners lying on an edge.
    /// </summary>
    private const float Epsilon = 1e-6f;

    /// <summary>
    /// The comparisons are strict, so shapes that merely touch do not overlap. Two circles of
    /// radius 1 with centres 2 apart give 4 &lt; 4, which is false.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool Overlap(in WorldShape a, in WorldShape b)
    {
        if (a.Kind == ShapeKind.Circle)
        {
            if (b.Kind == ShapeKind.Circle)
            {
                float dx = a.CX - b.CX, dy = a.CY - b.CY, r = a.Radius + b.Radius;
                return dx * dx + dy * dy < r * r;
            }
            return CircleBox(a.CX, a.CY, a.Radius, b);
        }
        if (b.Kind == ShapeKind.Circle) return CircleBox(b.CX, b.CY, b.Radius, a);
        return BoxBox(a, b);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool CircleBox(float cx, float cy, float r, in WorldShape box)
    {
        float dx = cx - box.CX, dy = cy - box.CY;
        float lx = dx * box.UX + dy * box.UY;
        float ly = dy * box.UX - dx * box.UY;
        // Clamping finds the box point nearest the centre, and qx, qy lead to it; both are zero
        // when the centre is inside. With HX 2, lx 5 and ly 0, qx is -3, so a radius of 3 only
        // touches. Half extents must not be negative, or Math.Clamp throws.
        float qx = Math.Clamp(lx, -box.HX, box.HX) - lx;
        float qy = Math.Clamp(ly, -box.HY, box.HY) - ly;
        return qx * qx + qy * qy < r * r;
    }

    private static bool BoxBox(in WorldShape a, in WorldShape b)
    {
        // Axis-aligned boxes: the bounds are the boxes.
        if (MathF.Abs(a.UY) < Epsilon && MathF.Abs(b.UY) < Epsilon) return a.AabbOverlaps(b);
        float dx = b.CX - a.CX, dy = b.CY - a.CY;
        // Dots of a's axes (u, v) with b's axes.
        float uu = a.UX * b.UX + a.UY * b.UY;
        float uv = -a.UX * b.UY + a.UY * b.UX;
        float vu = -a.UY * b.UX + a.UX * b.UY;
        float vv = a.UY * b.UY + a.UX * b.UX;
        float auu = MathF.Abs(uu), auv = MathF.Abs(uv), avu = MathF.Abs(vu), avv = MathF.Abs(vv);
        float da = dx * a.UX + dy * a.UY;
        // Separating axis test: the boxes are apart if, on one of the four face directions, the
        // centre distance reaches the sum of their half-widths. A box with HX 1 and a square of
        // half size 1 turned 45 degrees reach 1 + 1.414 = 2.414, so centres 2.5 apart along u are
        // separate.
        if (MathF.Abs(da) >= a.HX + b.HX * auu + b.HY * auv) return false;
        float db = dy * a.UX - dx * a.UY;
        if (MathF.Abs(db) >= a.HY + b.HX * avu + b.HY * avv) return false;
        float dc = dx * b.UX + dy * b.UY;
        if (MathF.Abs(dc) >= b.HX + a.HX * auu + a.HY * avu) return false;
        float dd = dy * b.UX - dx * b.UY;
        if (MathF.Abs(dd) >= b.HY + a.HX * auv + a.HY * avv) return false;
        return true;
    }

    /// <summary>Contact point and the unit normal pointing from <paramref name="b"/> towards <paramref name="a"/>.</summary>
    public static void Manifold(in WorldShape a, in WorldShape b, out Vector2 point, out Vector2 normal)
    {
        if (a.Kind == ShapeKind.Circle && b.Kind == ShapeKind.Circle)
        {
            var d = a.Center - b.Center;
            float len = d.Length();
            // Coincident centres give no direction, so up is used rather than dividing by zero.
            normal = len > Epsilon ? d / len : Vector2.UnitY;
            var onA = a.Center - normal * a.Radius;
            var onB = b.Center + normal * b.Radius;
            // Halfway between the two surface points facing each other: unit circles at x 0 and
            // 1.5 have them at 1 and 0.5, giving 0.75.
            point = (onA + onB) * 0.5f;
            return;
        }
        if (a.Kind == ShapeKind.Circle)
        {
            CircleBoxManifold(a, b, out point, out normal);
            return;
        }
        if (b.Kind == ShapeKind.Circle)
        {
            CircleBoxManifold(b, a, out point, out normal);
            // The helper's normal points from box to circle, here from a to b, so it is flipped to
            // keep the b-to-a rule.
            normal = -normal;
            return;
        }
        BoxBoxManifold(a, b, out point, out normal);
    }

    /// <summary>Normal from the box towards the circle.</summary>
    private static void CircleBoxManifold(in WorldShape circle, in WorldShape box, out Vector2 point, out Vector2 normal)
    {
        var u = new Vector2(box.UX, box.UY);
        var v = new Vector2(-box.UY, box.UX);
        var d = circle.Center - box.Center;
        float lx = Vector2.Dot(d, u), ly = Vector2.Dot(d, v);
        if (MathF.Abs(lx) <= box.HX && MathF.Abs(ly) <= box.HY)
        {
            // Centre inside the box: push out through the nearest face.
            float px = box.HX - MathF.Abs(lx), py = box.HY - MathF.Abs(ly);
            // The smaller depth wins, and a tie goes to the v face. With HX 2, HY 1 and the centre
            // at (1.5, 0), the depths are 0.5 and 1, so the normal is u and the point lies on the
            // face at 2.
            if (px < py)
            {
                float sx = lx < 0f ? -1f : 1f;
                normal = u * sx;
                point = box.Center + u * (sx * box.HX) + v * ly;
            }
            else
            {
                float sy = ly < 0f ? -1f : 1f;
                normal = v * sy;
                point = box.Center + u * lx + v * (sy * box.HY);
            }
            return;
        }
        var q = box.Center + u * Math.Clamp(lx, -box.HX, box.HX) + v * Math.Clamp(ly, -box.HY, box.HY);
        var out_ = circle.Center - q;
        float len = out_.Length();
        normal = len > Epsilon ? out_ / len : Vector2.UnitY;
        // Averages the nearest box point with the circle's deepest point: a face at 2 and a circle
        // of radius 1 centred at 2.5 give (2 + 1.5) / 2 = 1.75.
        point = (q + circle.Center - normal * circle.Radius) * 0.5f;
    }

    private static void BoxBoxManifold(in WorldShape a, in WorldShape b, out Vector2 point, out Vector2 normal)
    {
        Span<Vector2> axes = stackalloc Vector2[4];
        axes[0] = new Vector2(a.UX, a.UY);
        axes[1] = new Vector2(-a.UY, a.UX);
        axes[2] = new Vector2(b.UX, b.UY);
        axes[3] = new Vector2(-b.UY, b.UX);
        var d = a.Center - b.Center;
        float best = float.MaxValue;
        normal = Vector2.UnitY;
        for (int i = 0; i < 4; i++)
        {
            var axis = axes[i];
            float dist = Vector2.Dot(d, axis);
            float overlap = Extent(a, axis) + Extent(b, axis) - MathF.Abs(dist);
            // Keeps the axis of least overlap. The margin makes near-equal axes resolve to the
            // earlier one, so rounding noise between parallel axes of a and b does not switch the
            // choice.
            if (overlap < best - Epsilon)
            {
                best = overlap;
                // The axis is turned to point from b towards a.
                normal = dist < 0f ? -axis : axis;
            }
        }

        Span<Vector2> corners = stackalloc Vector2[4];
        var sum = Vector2.Zero;
        int count = 0;
        Corners(a, corners);
        foreach (var c in corners)
        {
            if (!Contains(b, c)) continue;
            sum += c;
            count++;
        }
        Corners(b, corners);
        foreach (var c in corners)
        {
            if (!Contains(a, c)) continue;
            sum += c;
            count++;
        }
        // The contact is the mean of the corners each box has inside the other. Boxes crossing
        // like a plus sign have none, so the midpoint of their furthest corners along the normal
        // is taken, which also avoids dividing by zero.
        point = count > 0 ? sum / count : (Support(a, -normal) + Support(b, normal)) * 0.5f;
    }

    /// <summary>
    /// Half the length of the box's shadow on the axis, which must be a unit vector.
    /// </summary>
    private static float Extent(in WorldShape box, Vector2 axis) =>
        box.HX * MathF.Abs(box.UX * axis.X + box.UY * axis.Y) + box.HY * MathF.Abs(-box.UY * axis.X + box.UX * axis.Y);

    private static void Corners(in WorldShape box, Span<Vector2> corners)
    {
        var u = new Vector2(box.UX, box.UY) * box.HX;
        var v = new Vector2(-box.UY, box.UX) * box.HY;
        var c = box.Center;
        corners[0] = c - u - v;
        corners[1] = c - u + v;
        corners[2] = c + u + v;
        corners[3] = c + u - v;
    }

    /// <summary>
    /// The corner furthest along the direction; a zero dot product picks the positive side.
    /// </summary>
    private static Vector2 Support(in WorldShape box, Vector2 direction)
    {
        var u = new Vector2(box.UX, box.UY);
        var v = new Vector2(-box.UY, box.UX);
        float su = Vector2.Dot(u, direction) < 0f ? -box.HX : box.HX;
        float sv = Vector2.Dot(v, direction) < 0f ? -box.HY : box.HY;
        return box.Center + u * su + v * sv;
    }

    /// <summary>
    /// Unlike Overlap, this counts the border as inside, and boxes get a little extra slack.
    /// </summary>
    public static bool Contains(in WorldShape s, Vector2 p)
    {
        float dx = p.X - s.CX, dy = p.Y - s.CY;
        if (s.Kind == ShapeKind.Circle) return dx * dx + dy * dy <= s.Radius * s.Radius;
        float lx = dx * s.UX + dy * s.UY;
        float ly = dy * s.UX - dx * s.UY;
        return MathF.Abs(lx) <= s.HX + Epsilon && MathF.Abs(ly) <= s.HY + Epsilon;
    }

    /// <summary>The point of the shape nearest to <paramref name="p"/> (p itself when inside).</summary>
    public static Vector2 ClosestPoint(in WorldShape s, Vector2 p)
    {
        var d = p - s.Center;
        if (s.Kind == ShapeKind.Circle)
        {
            float len = d.Length();
            // A point at the centre returns here before the division, since its length is zero.
            return len <= s.Radius ? p : s.Center + d * (s.Radius / len);
        }
        var u = new Vector2(s.UX, s.UY);
        var v = new Vector2(-s.UY, s.UX);
        float lx = Math.Clamp(Vector2.Dot(d, u), -s.HX, s.HX);
        float ly = Math.Clamp(Vector2.Dot(d, v), -s.HY, s.HY);
        return s.Center + u * lx + v * ly;
    }

    /// <summary>The point of <paramref name="self"/> nearest to <paramref name="other"/>; inside both when they overlap.</summary>
    public static Vector2 NearestPoint(in WorldShape self, in WorldShape other)
    {
        if (Overlap(self, other))
        {
            Manifold(self, other, out var contact, out _);
            // Projecting the contact keeps the result on self even if the contact falls outside
            // it.
            return ClosestPoint(self, contact);
        }
        // Alternating projections converge quickly between two convex shapes.
        var p = ClosestPoint(self, other.Center);
        // Stops once a round moves the point less than 0.00001 units, or after six rounds; either
        // way the result belongs to self.
        for (int i = 0; i < 6; i++)
        {
            var q = ClosestPoint(other, p);
            var next = ClosestPoint(self, q);
            if (Vector2.DistanceSquared(next, p) < 1e-10f) return next;
            p = next;
        }
        return p;
    }
}

using System.Numerics;

namespace EpochLanes.Engine.Physics;

/// <summary>
/// An axis-aligned box with rounded corners: the points within <see cref="Radius"/> of the core box
/// [Center - Half, Center + Half]. A circle has no half extents, a plain box no radius. The sum of two such shapes is
/// again one (half extents and radii add), so a body against a body becomes a point against a rounded box.
/// </summary>
internal readonly record struct RoundedBox(Vector2 Center, Vector2 Half, float Radius)
{
    /// <summary>Whether the point lies within <paramref name="reach"/> of the core box grown by the radius, along each axis: the cheap test that a move's neighbours pass.</summary>
    public bool Near(Vector2 point, float reach)
    {
        var local = point - Center;
        return MathF.Abs(local.X) <= reach + Radius + Half.X && MathF.Abs(local.Y) <= reach + Radius + Half.Y;
    }

    /// <summary>How far the point lies outside the shape; less than 0 inside it.</summary>
    public float Distance(Vector2 point)
    {
        var beyond = Vector2.Abs(point - Center) - Half;
        return Vector2.Max(beyond, Vector2.Zero).Length() + MathF.Min(MathF.Max(beyond.X, beyond.Y), 0f) - Radius;
    }

    /// <summary>True when the point lies strictly inside; <paramref name="normal"/> points out through the nearest edge (zero at the very centre).</summary>
    public bool Penetrates(Vector2 point, out Vector2 normal)
    {
        normal = Vector2.Zero;
        var local = point - Center;
        var outside = local - Vector2.Clamp(local, -Half, Half);
        var distanceSquared = outside.LengthSquared();
        if (distanceSquared > 0f)
        {
            if (distanceSquared >= Radius * Radius)
            {
                return false;
            }

            normal = outside / MathF.Sqrt(distanceSquared);
            return true;
        }

        // In or on the core box.
        var gapX = Half.X - MathF.Abs(local.X);
        var gapY = Half.Y - MathF.Abs(local.Y);
        if (Radius <= 0f && (gapX <= 0f || gapY <= 0f))
        {
            return false;
        }

        if (local == Vector2.Zero)
        {
            return true;
        }

        normal = gapX < gapY || local.Y == 0f
            ? new Vector2(MathF.Sign(local.X), 0f)
            : new Vector2(0f, MathF.Sign(local.Y));
        return true;
    }

    /// <summary>The first contact of a point moving from <paramref name="origin"/> by <paramref name="delta"/> (t in 0..1); grazing is no contact.</summary>
    public bool Cast(Vector2 origin, Vector2 delta, out float t, out Vector2 normal)
    {
        t = float.PositiveInfinity;
        normal = Vector2.Zero;
        var local = origin - Center;
        CastBox(local, delta, Half + new Vector2(Radius, 0f), ref t, ref normal);
        CastBox(local, delta, Half + new Vector2(0f, Radius), ref t, ref normal);
        if (Radius > 0f)
        {
            CastCircle(local, delta, new Vector2(Half.X, Half.Y), Radius, ref t, ref normal);
            if (Half == Vector2.Zero)
            {
                // A plain circle: the other three corners are the same circle and can only tie, never come first.
                return t <= 1f;
            }

            CastCircle(local, delta, new Vector2(-Half.X, Half.Y), Radius, ref t, ref normal);
            CastCircle(local, delta, new Vector2(Half.X, -Half.Y), Radius, ref t, ref normal);
            CastCircle(local, delta, new Vector2(-Half.X, -Half.Y), Radius, ref t, ref normal);
        }

        return t <= 1f;
    }

    private static void CastBox(Vector2 origin, Vector2 delta, Vector2 half, ref float best, ref Vector2 bestNormal)
    {
        if (half.X <= 0f || half.Y <= 0f)
        {
            return;
        }

        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var normal = Vector2.Zero;
        if (!Slab(origin.X, delta.X, half.X, new Vector2(1f, 0f), ref enter, ref exit, ref normal)
            || !Slab(origin.Y, delta.Y, half.Y, new Vector2(0f, 1f), ref enter, ref exit, ref normal))
        {
            return;
        }

        if (enter >= exit || exit <= 0f)
        {
            return;
        }

        var hit = MathF.Max(enter, 0f);
        if (hit < best)
        {
            best = hit;
            bestNormal = normal;
        }
    }

    private static bool Slab(float origin, float delta, float half, Vector2 axis, ref float enter, ref float exit, ref Vector2 normal)
    {
        if (delta == 0f)
        {
            // Moving along the slab: inside it or never in it; on its edge is only touching.
            return origin > -half && origin < half;
        }

        var t1 = (-half - origin) / delta;
        var t2 = (half - origin) / delta;
        var facing = delta > 0f ? -axis : axis;
        if (t1 > t2)
        {
            (t1, t2) = (t2, t1);
        }

        if (t1 > enter)
        {
            enter = t1;
            normal = facing;
        }

        exit = MathF.Min(exit, t2);
        return true;
    }

    private static void CastCircle(Vector2 origin, Vector2 delta, Vector2 center, float radius, ref float best, ref Vector2 bestNormal)
    {
        var offset = origin - center;
        var a = delta.LengthSquared();
        if (a == 0f)
        {
            return;
        }

        var b = Vector2.Dot(offset, delta);
        var c = offset.LengthSquared() - (radius * radius);
        var discriminant = (b * b) - (a * c);
        if (discriminant <= 0f)
        {
            return;
        }

        var root = MathF.Sqrt(discriminant);
        var hit = (-b - root) / a;
        if (hit < 0f)
        {
            // Starting on the rim: only a move inwards touches.
            if ((-b + root) / a <= 0f || b >= 0f)
            {
                return;
            }

            hit = 0f;
        }

        if (hit < best)
        {
            best = hit;
            bestNormal = Vector2.Normalize(offset + (delta * hit));
        }
    }
}

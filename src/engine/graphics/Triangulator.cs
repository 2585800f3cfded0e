namespace Vorlic.Engine.Graphics;

/// <summary>Cuts a simple polygon in the plane into triangles by clipping ears; used for outlines and cut faces.</summary>
public static class Triangulator
{
    /// <summary>Twice the signed area; positive when the points run counter-clockwise (x right, y up).</summary>
    public static float SignedArea(ReadOnlySpan<Vector2> points)
    {
        var area = 0f;
        for (var i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            area += a.X * b.Y - b.X * a.Y;
        }

        return area;
    }

    /// <summary>
    /// Triangles as index triples into <paramref name="points"/>, each counter-clockwise whatever the polygon's own
    /// turn. A polygon that cannot be clipped (it crosses itself) is finished as a fan, so that there is always an answer.
    /// </summary>
    public static List<int> Triangulate(ReadOnlySpan<Vector2> points)
    {
        var result = new List<int>();
        var n = points.Length;
        if (n < 3)
            return result;
        var remaining = new List<int>(n);
        var ccw = SignedArea(points) >= 0f;
        for (var i = 0; i < n; i++)
            remaining.Add(ccw ? i : n - 1 - i);

        var guard = 0;
        while (remaining.Count > 3 && guard++ < n * n)
        {
            var clipped = false;
            for (var i = 0; i < remaining.Count; i++)
            {
                var ia = remaining[(i + remaining.Count - 1) % remaining.Count];
                var ib = remaining[i];
                var ic = remaining[(i + 1) % remaining.Count];
                if (!IsEar(points, remaining, ia, ib, ic))
                    continue;
                result.Add(ia);
                result.Add(ib);
                result.Add(ic);
                remaining.RemoveAt(i);
                clipped = true;
                break;
            }

            if (!clipped)
                break;
        }

        for (var i = 1; i + 1 < remaining.Count; i++)
        {
            result.Add(remaining[0]);
            result.Add(remaining[i]);
            result.Add(remaining[i + 1]);
        }

        return result;
    }

    static bool IsEar(ReadOnlySpan<Vector2> p, List<int> remaining, int ia, int ib, int ic)
    {
        var a = p[ia];
        var b = p[ib];
        var c = p[ic];
        if (Cross(b - a, c - b) <= 1e-12f)
            return false;
        foreach (var j in remaining)
        {
            if (j == ia || j == ib || j == ic)
                continue;
            if (p[j] == a || p[j] == b || p[j] == c)
                continue;
            if (Inside(p[j], a, b, c))
                return false;
        }

        return true;
    }

    static bool Inside(Vector2 q, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, q - a) >= 0f && Cross(c - b, q - b) >= 0f && Cross(a - c, q - c) >= 0f;

    static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}

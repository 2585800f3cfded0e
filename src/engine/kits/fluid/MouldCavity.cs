using Vorlic.Engine.Graphics;

namespace Vorlic.Engine.Kits.Fluid;

/// <summary>
/// A block with a cavity cut into its top, as the fluid meets it: outside the cavity's outline the fluid rests on
/// the block's top; inside it falls to the cavity's floor and is held in by its walls. All in the object's local
/// space, the outline in x and z.
/// </summary>
public sealed class MouldCavity : FluidCollider
{
    Vector2[] m_outline = Array.Empty<Vector2>();

    /// <summary>The cavity's outline in local x-z, in order around it.</summary>
    public IReadOnlyList<Vector2> Outline => m_outline;

    /// <summary>Half the block's size in local x and z.</summary>
    public Vector2 BlockHalfExtents { get; set; } = new(1f, 2f);

    /// <summary>The height of the block's top in local y.</summary>
    public float Top { get; set; }

    /// <summary>How deep the cavity goes below the top.</summary>
    public float Depth { get; set; } = 0.2f;

    /// <summary>The height of the block's bottom in local y.</summary>
    public float Bottom { get; set; } = -0.5f;

    Matrix4x4 m_toLocal;
    Matrix4x4 m_toWorld;
    float m_scale = 1f;

    public override bool IsSensor => false;

    internal override void BeginStep()
    {
        var t = Transform;
        m_toWorld = t.LocalToWorld;
        m_toLocal = t.WorldToLocal;
        m_scale = MathF.Max(1e-6f, MathF.Abs(t.LossyScale.X));
        var h = BlockHalfExtents;
        StepBounds = new Bounds(new Vector3(-h.X, Bottom, -h.Y), new Vector3(h.X, Top, h.Y)).Transformed(m_toWorld);
    }

    public void SetOutline(IReadOnlyList<Vector2> outline)
    {
        m_outline = new Vector2[outline.Count];
        for (var i = 0; i < outline.Count; i++)
            m_outline[i] = outline[i];
    }

    /// <summary>Whether a local x-z point lies inside the cavity's outline.</summary>
    public bool InCavity(Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = m_outline.Length - 1; i < m_outline.Length; j = i++)
        {
            var a = m_outline[i];
            var b = m_outline[j];
            if (a.Y > p.Y != b.Y > p.Y && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X)
                inside = !inside;
        }

        return inside;
    }

    internal override bool Resolve(ref Vector3 position, float radius, out float distance, out Vector3 normal)
    {
        distance = float.PositiveInfinity;
        normal = Vector3.UnitY;
        var scale = m_scale;
        var r = radius / scale;
        var p = Vector3.Transform(position, m_toLocal);
        var h = BlockHalfExtents;
        if (MathF.Abs(p.X) > h.X + r || MathF.Abs(p.Z) > h.Y + r || p.Y > Top + r || p.Y < Bottom - r)
            return false;

        var flat = new Vector2(p.X, p.Z);
        var localNormal = Vector3.UnitY;
        float gap;
        if (InCavity(flat))
        {
            var floor = Top - Depth;
            gap = p.Y - floor - r;
            if (gap < 0f)
                p.Y = floor + r;
            if (p.Y < Top)
            {
                // The walls: a particle nearer an edge than its radius is pushed back in.
                var edge = ClosestOnOutline(flat, out var inward);
                var wallGap = Vector2.Distance(flat, edge) - r;
                if (wallGap < 0f)
                {
                    flat = edge + inward * r;
                    p.X = flat.X;
                    p.Z = flat.Y;
                }

                if (wallGap < gap)
                {
                    gap = wallGap;
                    localNormal = new Vector3(inward.X, 0f, inward.Y);
                }
            }
        }
        else
        {
            gap = p.Y - Top - r;
            if (gap < 0f)
                p.Y = Top + r;
        }

        position = Vector3.Transform(p, m_toWorld);
        normal = Vector3.Normalize(Vector3.TransformNormal(localNormal, m_toWorld));
        distance = gap * scale;
        return true;
    }

    Vector2 ClosestOnOutline(Vector2 p, out Vector2 inward)
    {
        var best = p;
        var bestDistance = float.PositiveInfinity;
        inward = Vector2.UnitX;
        for (int i = 0, j = m_outline.Length - 1; i < m_outline.Length; j = i++)
        {
            var a = m_outline[j];
            var b = m_outline[i];
            var ab = b - a;
            var lengthSquared = ab.LengthSquared();
            var s = lengthSquared < 1e-12f ? 0f : MathX.Clamp01(Vector2.Dot(p - a, ab) / lengthSquared);
            var q = a + ab * s;
            var d = Vector2.DistanceSquared(p, q);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = q;
                var toward = p - q;
                inward = toward.LengthSquared() > 1e-12f ? Vector2.Normalize(toward) : Vector2.Normalize(new Vector2(-ab.Y, ab.X) + new Vector2(1e-6f, 0f));
            }
        }

        return best;
    }
}

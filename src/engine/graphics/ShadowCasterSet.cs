namespace Vorlic.Engine.Graphics;

/// <summary>
/// What went into a frame's shadow map, as boxes in the light's clip space (x and y across the map from -1 to 1, z
/// from the light), and whether any of it can darken a thing. A surface that nothing in the map lies in front of,
/// within the soft edge's reach, would find every one of its shadow taps lit: it can be drawn without sampling the
/// map at all, and looks the same.
/// </summary>
public sealed class ShadowCasterSet
{
    readonly List<Bounds> m_casters = new();

    /// <summary>How far beyond a caster's box, in the same units, its shadow's soft edge and filtering reach.</summary>
    public float Reach { get; private set; }

    public int Count => m_casters.Count;

    /// <summary>Empties the set for a new map whose soft edge reaches <paramref name="reach"/>.</summary>
    public void Clear(float reach)
    {
        m_casters.Clear();
        Reach = MathF.Max(0f, reach);
    }

    public void Add(in Bounds caster) => m_casters.Add(caster);

    /// <summary>
    /// Whether something in the map lies nearer the light than the far side of <paramref name="receiver"/> and
    /// within reach of it across the map. A receiver wholly off the map takes no shadow at all.
    /// </summary>
    public bool MayShade(in Bounds receiver)
    {
        if (receiver.Max.X <= -1f || receiver.Min.X >= 1f || receiver.Max.Y <= -1f || receiver.Min.Y >= 1f || receiver.Min.Z >= 1f)
            return false;
        foreach (var caster in m_casters)
        {
            if (caster.Min.Z < receiver.Max.Z && Meet(caster, receiver, Reach))
                return true;
        }

        return false;
    }

    /// <summary>Whether two boxes meet across the map, once <paramref name="reach"/> widens the second.</summary>
    public static bool Meet(in Bounds a, in Bounds b, float reach) =>
        a.Max.X >= b.Min.X - reach && a.Min.X <= b.Max.X + reach && a.Max.Y >= b.Min.Y - reach && a.Min.Y <= b.Max.Y + reach;
}

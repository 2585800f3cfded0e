namespace Vorlic.Engine.Graphics;

/// <summary>
/// A frame's point lights, and for each thing drawn the few of them that reach it. A point light's glow fades to
/// nothing at its range, so a surface wholly beyond that range takes nothing from it: the surface shader then loops
/// over only the lights that can change a pixel of the thing it draws, and no light of the hall is left dark because
/// the shader's slots went to lights at the other end of it.
/// </summary>
public sealed class PointLightSet
{
    /// <summary>The most point lights a frame holds; the rest are left out, and said so once.</summary>
    public const int Capacity = 64;

    readonly Vector3[] m_positions = new Vector3[Capacity];
    readonly float[] m_ranges = new float[Capacity];
    readonly Vector3[] m_colours = new Vector3[Capacity];
    bool m_warned;

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    /// <summary>Adds a point light: its place, its reach and its colour already scaled by its intensity.</summary>
    public void Add(Vector3 position, float range, Vector3 colour)
    {
        if (Count == Capacity)
        {
            if (!m_warned)
                Log.Warning($"More than {Capacity} point lights in one frame; the rest are not drawn");
            m_warned = true;
            return;
        }

        m_positions[Count] = position;
        m_ranges[Count] = MathF.Max(0.01f, range);
        m_colours[Count] = colour;
        Count++;
    }

    /// <summary>The place of light <paramref name="index"/> and, in w, its range.</summary>
    public Vector4 PositionAndRange(int index) => new(m_positions[index], m_ranges[index]);

    public Vector3 Colour(int index) => m_colours[index];

    /// <summary>
    /// Fills <paramref name="picked"/> with the lights whose reach touches <paramref name="bounds"/>, the nearest first
    /// when more reach it than there is room for, and returns how many; <paramref name="mask"/> gets a bit for each,
    /// so that a caller can tell when the lights it set last still hold.
    /// </summary>
    public int Reaching(in Bounds bounds, Span<int> picked, out ulong mask)
    {
        Span<float> nearness = stackalloc float[picked.Length];
        var count = 0;
        mask = 0;
        for (var i = 0; i < Count; i++)
        {
            var gap = Vector3.DistanceSquared(Vector3.Clamp(m_positions[i], bounds.Min, bounds.Max), m_positions[i]);
            if (gap >= m_ranges[i] * m_ranges[i])
                continue;
            if (count == picked.Length && gap >= nearness[count - 1])
                continue;
            var at = count < picked.Length ? count++ : count - 1;
            while (at > 0 && nearness[at - 1] > gap)
            {
                nearness[at] = nearness[at - 1];
                picked[at] = picked[at - 1];
                at--;
            }

            nearness[at] = gap;
            picked[at] = i;
        }

        for (var i = 0; i < count; i++)
            mask |= 1UL << picked[i];
        return count;
    }
}

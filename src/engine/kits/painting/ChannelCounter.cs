namespace Vorlic.Engine.Kits.Painting;

/// <summary>
/// Reports how much of a paint surface is painted in each channel: the painted vertices and the share of the
/// surface's area that they cover. A vertex counts once its channel reaches <see cref="Threshold"/>.
/// </summary>
public sealed class ChannelCounter : Component
{
    public float Threshold = 0.5f;

    /// <summary>The painted vertices of a channel.</summary>
    public int Count(PaintChannel channel)
    {
        var surface = GetComponent<PaintSurface>();
        if (surface == null)
            return 0;
        var count = 0;
        foreach (var v in surface.Mask)
        {
            if (Read(v, channel) >= Threshold)
                count++;
        }

        return count;
    }

    /// <summary>The painted share of the surface's area in a channel, 0 to 1.</summary>
    public float Coverage(PaintChannel channel)
    {
        var surface = GetComponent<PaintSurface>();
        if (surface == null || surface.Mask.Length == 0)
            return 0f;
        var covered = 0f;
        var weights = surface.Weights;
        for (var i = 0; i < surface.Mask.Length; i++)
        {
            if (Read(surface.Mask[i], channel) >= Threshold)
                covered += weights[i];
        }

        return MathF.Min(1f, covered);
    }

    /// <summary>The painted vertices of channel A over several counters.</summary>
    public static int TotalA(IEnumerable<ChannelCounter> counters) => counters.Sum(c => c.IsAlive ? c.Count(PaintChannel.A) : 0);

    static float Read(Vector4 v, PaintChannel channel) => channel switch
    {
        PaintChannel.R => v.X,
        PaintChannel.G => v.Y,
        PaintChannel.B => v.Z,
        _ => v.W,
    };
}

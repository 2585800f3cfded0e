namespace Vorlic.Content.Forge;

/// <summary>
/// Makes the bubbles on a molten surface swell and burst one after another, each at its own place, so that the melt
/// reads as a boiling liquid rather than a still disc.
/// </summary>
public sealed class MeltBubbles : Component
{
    /// <summary>Seconds from a bubble's birth to its burst.</summary>
    public float m_period = 1.3f;

    /// <summary>The width of a bubble at its largest, in the surface's frame.</summary>
    public float m_size = 1f;

    protected override void OnUpdate()
    {
        var count = Transform.ChildCount;
        for (var i = 0; i < count; i++)
        {
            var bubble = Transform.GetChild(i);
            // Staggered phases, and a period a little different for each, so that they never swell in step.
            var period = m_period * (1f + 0.17f * i);
            var phase = (Time.TimeSinceStart / period + i / (float)count) % 1f;
            var grow = MathF.Sin(phase * MathF.PI);
            var width = m_size * grow;
            bubble.LocalScale = new Vector3(width, width * 0.6f, width);
        }
    }
}

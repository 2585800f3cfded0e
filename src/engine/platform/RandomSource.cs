namespace Vorlic.Engine.Platform;

/// <summary>
/// A seedable source of chance. Integer ranges leave out the maximum, float ranges include it.
/// </summary>
public sealed class RandomSource
{
    Random m_random;

    public RandomSource(int seed)
    {
        m_random = new Random(seed);
    }

    /// <summary>The shared source of the running game; seeded by the host.</summary>
    public static RandomSource Shared { get; private set; } = new(0);

    public static void SeedShared(int seed) => Shared = new RandomSource(seed);

    public void Reseed(int seed) => m_random = new Random(seed);

    /// <summary>A value in [0, 1).</summary>
    public float Value => (float)m_random.NextDouble();

    /// <summary>An integer in [min, max); min when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : m_random.Next(min, max);

    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max) => min + (max - min) * (float)m_random.NextDouble();

    public Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (p.LengthSquared() <= 1f)
                return p;
        }
    }

    public Vector2 InsideUnitCircle()
    {
        while (true)
        {
            var p = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
            if (p.LengthSquared() <= 1f)
                return p;
        }
    }

}

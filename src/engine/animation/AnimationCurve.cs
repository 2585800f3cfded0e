namespace Vorlic.Engine.Animation;

/// <summary>
/// A value over time, made of keys joined by cubic Hermite segments. Before the first key and after the last the
/// curve holds the end values. Curves are assets: content builds them, animation clips and game code evaluate them.
/// </summary>
[Serializable]
public sealed class AnimationCurve
{
    Keyframe[] m_keys;

    public AnimationCurve(params Keyframe[] keys)
    {
        m_keys = Sorted(keys);
    }

    public IReadOnlyList<Keyframe> Keys => m_keys;

    public int Length => m_keys.Length;

    /// <summary>The time of the last key; 0 for an empty curve.</summary>
    public float Duration => m_keys.Length == 0 ? 0f : m_keys[^1].Time;

    public static AnimationCurve Constant(float startTime, float endTime, float value) =>
        new(new Keyframe(startTime, value), new Keyframe(endTime, value));

    /// <summary>A straight line between two keys, the tangents set to its slope.</summary>
    public static AnimationCurve Linear(float startTime, float startValue, float endTime, float endValue)
    {
        var slope = endTime == startTime ? 0f : (endValue - startValue) / (endTime - startTime);
        return new AnimationCurve(new Keyframe(startTime, startValue, slope, slope), new Keyframe(endTime, endValue, slope, slope));
    }

    /// <summary>Flat tangents at both ends: starts and stops gently.</summary>
    public static AnimationCurve EaseInOut(float startTime, float startValue, float endTime, float endValue) =>
        new(new Keyframe(startTime, startValue), new Keyframe(endTime, endValue));

    /// <summary>Keys held until the next one: for switches such as an object's active state.</summary>
    public static AnimationCurve Steps(params (float Time, float Value)[] keys)
    {
        var k = new Keyframe[keys.Length];
        for (var i = 0; i < keys.Length; i++)
            k[i] = new Keyframe(keys[i].Time, keys[i].Value, float.PositiveInfinity, float.PositiveInfinity);
        return new AnimationCurve(k);
    }

    /// <summary>Linear segments through the points, for quick authoring.</summary>
    public static AnimationCurve Through(params (float Time, float Value)[] points)
    {
        var k = new Keyframe[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var prev = points[Math.Max(0, i - 1)];
            var next = points[Math.Min(points.Length - 1, i + 1)];
            var inSlope = i == 0 ? 0f : Slope(prev, points[i]);
            var outSlope = i == points.Length - 1 ? 0f : Slope(points[i], next);
            k[i] = new Keyframe(points[i].Time, points[i].Value, i == 0 ? outSlope : inSlope, i == points.Length - 1 ? inSlope : outSlope);
        }

        return new AnimationCurve(k);
    }

    public float Evaluate(float time)
    {
        var keys = m_keys;
        if (keys.Length == 0)
            return 0f;
        if (time <= keys[0].Time)
            return keys[0].Value;
        if (time >= keys[^1].Time)
            return keys[^1].Value;

        // Binary search for the segment: curves of chips and swings have dozens of keys.
        int lo = 0, hi = keys.Length - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time)
                lo = mid;
            else
                hi = mid;
        }

        var a = keys[lo];
        var b = keys[hi];
        var span = b.Time - a.Time;
        if (span <= 0f)
            return b.Value;
        // An infinite tangent means a step: the value holds until the next key.
        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent))
            return a.Value;
        var t = (time - a.Time) / span;
        var t2 = t * t;
        var t3 = t2 * t;
        var h00 = 2f * t3 - 3f * t2 + 1f;
        var h10 = t3 - 2f * t2 + t;
        var h01 = -2f * t3 + 3f * t2;
        var h11 = t3 - t2;
        return h00 * a.Value + h10 * span * a.OutTangent + h01 * b.Value + h11 * span * b.InTangent;
    }

    static float Slope((float Time, float Value) a, (float Time, float Value) b) =>
        b.Time == a.Time ? 0f : (b.Value - a.Value) / (b.Time - a.Time);

    static Keyframe[] Sorted(Keyframe[] keys)
    {
        var copy = (Keyframe[])keys.Clone();
        Array.Sort(copy, static (x, y) => x.Time.CompareTo(y.Time));
        return copy;
    }
}

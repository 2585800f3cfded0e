/*
 * Evaluates and edits a curve stored as a flat list of local points. On creation a default segment
 * is filled in if there are no points, and then segment lengths are measured for distributed
 * evaluation. GetPoint goes through Locate, which turns a parameter from 0 to 1 into a segment and
 * a local parameter, optionally by way of Remap, and blends that segment's four points.
 * SetControlPoint, SetControlPointMode and AddPointAtIndex call EnforceMode to keep the two
 * handles of a joint consistent.
 */
using System.Numerics;
using Vorlic.Engine.Scene;

namespace ZVGameplay;

/// <summary>
/// A chain of cubic Bézier segments sharing their end points, with a handle mode per joint, an optional closed
/// loop and optional evaluation by arc length. Pattern movement runs objects along it.
/// </summary>
public sealed class Spline : Component
{
    /// <summary>How the two handles around a joint follow each other.</summary>
    public enum BezierControlPointMode
    {
        Free = 0,
        Aligned = 1,
        Mirrored = 2,
    }

    /// <summary>
    /// Holds 3n + 1 points for n segments: joints at indices 0, 3, 6 and so on, with two handles
    /// between neighbouring joints.
    /// </summary>
    public List<Vector3> m_points = new();
    /// <summary>
    /// One mode per joint, so n + 1 entries; point i belongs to joint (i + 1) / 3, which groups
    /// points 2, 3 and 4 under joint 1.
    /// </summary>
    public BezierControlPointMode[] m_modes = Array.Empty<BezierControlPointMode>();
    public bool m_loop;
    public bool m_distributedEvaluation;
    public bool m_isInWorldSpace;
    public bool m_showDirection;
    public Vorlic.Engine.Maths.Colour m_directionColour = new(0, 1, 0, 1);
    public int m_stepsPerCurve = 10;
    public float m_directionScale = 0.5f;
    public bool m_renderWhenNotSelected;
    float[] m_segmentDistribution = Array.Empty<float>();

    public int ControlPointCount => m_points.Count;

    public int CurveCount => (m_points.Count - 1) / 3;

    public List<Vector3> Points
    {
        get => m_points;
        set => m_points = value;
    }

    public bool Loop
    {
        get => m_loop;
        set
        {
            m_loop = value;
            if (value && m_modes.Length > 0)
            {
                m_modes[^1] = m_modes[0];
                // Writing the first point back to itself makes SetControlPoint copy it onto the
                // last point, which closes the curve. The conversion is there because
                // SetControlPoint turns world coordinates back into local ones.
                SetControlPoint(0, m_isInWorldSpace ? Transform.TransformPoint(m_points[0]) : m_points[0]);
            }
        }
    }

    public bool IsInWorldSpace => m_isInWorldSpace;

    public bool ShowDirection => m_showDirection;

    public bool RenderWhenNotSelected => m_renderWhenNotSelected;

    public Vorlic.Engine.Maths.Colour GetDirectionColour() => m_directionColour;

    public float GetDirectionScale() => m_directionScale;

    public int GetDirectionStepSize() => m_stepsPerCurve;

    /// <summary>Each segment's share of the length, as taken when the spline was created.</summary>
    public IReadOnlyList<float> SegmentDistribution => m_segmentDistribution;

    protected override void OnCreate()
    {
        InitSpline();
        CalculateDistribution();
    }

    public void InitSpline()
    {
        if (m_points.Count == 0)
            Reset();
    }

    public void Reset()
    {
        m_points = new List<Vector3> { new(1, 0, 0), new(2, 0, 0), new(3, 0, 0), new(4, 0, 0) };
        m_modes = new[] { BezierControlPointMode.Free, BezierControlPointMode.Free };
    }

    public Vector3 GetPoint(float t)
    {
        var local = GetPointInternal(t, m_distributedEvaluation);
        return m_isInWorldSpace && IsAttached ? Transform.TransformPoint(local) : local;
    }

    public Vector3 GetPointInternal(float t, bool distributedEvaluation)
    {
        var (first, local) = Locate(t, distributedEvaluation);
        return GetPoint(m_points[first], m_points[first + 1], m_points[first + 2], m_points[first + 3], local);
    }

    /// <summary>
    /// The curve's tangent at a raw parameter, in the space of <see cref="GetPoint(float)"/>: a direction, so that
    /// where the spline's object stands does not change it.
    /// </summary>
    public Vector3 GetVelocity(float t)
    {
        var (first, local) = Locate(t, distributed: false);
        var derivative = GetFirstDerivative(m_points[first], m_points[first + 1], m_points[first + 2], m_points[first + 3], local);
        return m_isInWorldSpace && IsAttached ? Transform.TransformDirection(derivative) : derivative;
    }

    /// <summary>
    /// Sums straight chords over the raw parameter in local space, so a curved path comes out
    /// slightly short. The bounds may come in either order and are limited to 0 and 1; accuracy 100
    /// gives about 100 chords.
    /// </summary>
    public float GetLengthApproximately(float startNormalizedT, float endNormalizedT, float accuracy)
    {
        var step = AccuracyToStepSize(accuracy);
        var a = MathF.Max(MathF.Min(startNormalizedT, endNormalizedT), 0f);
        var b = MathF.Min(MathF.Max(startNormalizedT, endNormalizedT), 1f);
        var advance = (b - a) * step;
        var previous = GetPointInternal(a, false);
        var length = 0f;
        // With equal bounds the advance is 0 and the loop would never end.
        if (advance > 0f)
        {
            for (var u = a + advance; u < b; u += advance)
            {
                var p = GetPointInternal(u, false);
                length += Vector3.Distance(previous, p);
                previous = p;
            }
        }

        return length + Vector3.Distance(previous, GetPointInternal(b, false));
    }

    /// <summary>
    /// Samples from 0 up to but not including 1 and keeps the first of equally near points.
    /// normalizedT is a parameter for GetPoint, so it follows distributed evaluation when that is
    /// on.
    /// </summary>
    public Vector3 FindClosestPoint(Vector3 worldPos, out float normalizedT, float accuracy)
    {
        normalizedT = -1f;
        var best = Vector3.Zero;
        var bestDistance = float.PositiveInfinity;
        var step = AccuracyToStepSize(accuracy);
        for (var u = 0f; u < 1f; u += step)
        {
            var p = GetPoint(u);
            var d = Vector3.DistanceSquared(p, worldPos);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = p;
                normalizedT = u;
            }
        }

        return best;
    }

    public Vector3 GetControlPoint(int index) => m_points[index];

    public void SetControlPoint(int index, Vector3 point)
    {
        if (m_isInWorldSpace && IsAttached)
            point = Transform.InverseTransformPoint(point);
        var count = m_points.Count;
        // Moving a joint carries its handles along by the same delta: in an open 7-point spline,
        // moving point 3 also shifts points 2 and 4.
        if (index % 3 == 0)
        {
            var delta = point - m_points[index];
            // In a loop the first and last points are one joint, so both are written and handles 1
            // and count - 2 move together.
            if (m_loop && index == 0)
            {
                m_points[1] += delta;
                m_points[count - 2] += delta;
                m_points[count - 1] = point;
            }
            else if (m_loop && index == count - 1)
            {
                m_points[0] = point;
                m_points[1] += delta;
                m_points[index - 1] += delta;
            }
            else
            {
                if (index > 0)
                    m_points[index - 1] += delta;
                if (index + 1 < count)
                    m_points[index + 1] += delta;
            }
        }

        m_points[index] = point;
        EnforceMode(index);
    }

    public BezierControlPointMode GetControlPointMode(int index) => m_modes[(index + 1) / 3];

    public void SetControlPointMode(int index, BezierControlPointMode mode)
    {
        var joint = (index + 1) / 3;
        m_modes[joint] = mode;
        if (m_loop)
        {
            if (joint == 0)
                m_modes[^1] = mode;
            else if (joint == m_modes.Length - 1)
                m_modes[0] = mode;
        }

        EnforceMode(index);
    }

    public void AddPointAtIndex(int point)
    {
        // The argument counts joints, and the segment ending at that joint is split; 0 and joints
        // past the end are ignored. For 4 points and joint 1, a new joint with its two handles
        // goes in at index 2, giving 7 points.
        var p = 3 * point;
        if (point <= 0 || p >= m_points.Count)
            return;
        var mid = (m_points[p - 3] + m_points[p]) / 2f;
        m_points.InsertRange(p - 1, new[] { mid - Vector3.UnitX, mid, mid + Vector3.UnitX });
        Array.Resize(ref m_modes, m_modes.Length + 1);
        m_modes[^1] = m_modes[^2];
        EnforceMode(m_points.Count - 4);
        if (m_loop)
        {
            m_points[^1] = m_points[0];
            m_modes[^1] = m_modes[0];
            EnforceMode(0);
        }
    }

    /// <summary>
    /// Accuracy 100 gives 0.01, 5 or less gives 0.2 and 1000 or more gives 0.001. The positive
    /// lower limit lets the sampling loops finish.
    /// </summary>
    static float AccuracyToStepSize(float accuracy) => accuracy <= 0f ? 0.2f : Math.Clamp(1f / accuracy, 0.001f, 0.2f);

    (int First, float Local) Locate(float t, bool distributed)
    {
        // With 3 segments, t = 0.5 scales to 1.5, which is segment 1 at local 0.5, starting at
        // point 3.
        var n = CurveCount;
        if (t >= 1f)
            return (m_points.Count - 4, 1f);
        var u = distributed ? Remap(t) : t;
        u = Math.Clamp(u, 0f, 1f);
        var scaled = u * n;
        var k = (int)scaled;
        // Remapping can reach 1 although t was below it, and there is no segment n to read.
        if (k >= n)
            return (m_points.Count - 4, 1f);
        return (3 * k, scaled - k);
    }

    float Remap(float t)
    {
        // Stretches each segment's share of the length over an equal slice of the parameter. With
        // shares 0.75 and 0.25, t = 0.5 lies two thirds into the first and becomes 1/3. Inside a
        // segment the speed along the curve can still vary.
        var n = m_segmentDistribution.Length;
        if (n == 0)
            return t;
        var c = 1f / n;
        var total = 0f;
        var i = 0;
        for (; i < n - 1; i++)
        {
            if (total + m_segmentDistribution[i] >= t)
                break;
            total += m_segmentDistribution[i];
        }

        var share = m_segmentDistribution[i];
        return share <= 0f ? c * i : c * i + c * (t - total) / share;
    }

    void CalculateDistribution()
    {
        var n = CurveCount;
        if (n <= 0)
            return;
        var total = GetLengthApproximately(0, 1, 100);
        m_segmentDistribution = new float[n];
        for (var i = 0; i < n; i++)
            m_segmentDistribution[i] = total <= 0f ? 1f / n : GetLengthApproximately(i / (float)n, (i + 1) / (float)n, 100) / total;
    }

    void EnforceMode(int index)
    {
        var joint = (index + 1) / 3;
        if (joint >= m_modes.Length)
            return;
        var mode = m_modes[joint];
        // Free handles are independent, and the end joints of an open spline have only one handle.
        if (mode == BezierControlPointMode.Free || !m_loop && (joint == 0 || joint == m_modes.Length - 1))
            return;
        var count = m_points.Count;
        var middle = 3 * joint;
        int fixedHandle, enforced;
        // The handle on the edited side stays and the opposite one moves: editing point 2 moves 4,
        // editing point 4 moves 2. At a loop's seam the missing neighbour wraps to 1 or count - 2.
        if (index <= middle)
        {
            fixedHandle = middle - 1 < 0 ? count - 2 : middle - 1;
            enforced = middle + 1 >= count ? 1 : middle + 1;
        }
        else
        {
            fixedHandle = middle + 1 >= count ? 1 : middle + 1;
            enforced = middle - 1 < 0 ? count - 2 : middle - 1;
        }

        var tangent = m_points[middle] - m_points[fixedHandle];
        // Aligned keeps the moved handle's own distance, where Mirrored copies the fixed one's.
        // With the joint at x = 3, the fixed handle at 2 and the other 5 away, Mirrored puts it at
        // 4 and Aligned at 8. A zero tangent has no direction to normalise.
        if (mode == BezierControlPointMode.Aligned && tangent.LengthSquared() > 0f)
            tangent = Vector3.Normalize(tangent) * Vector3.Distance(m_points[middle], m_points[enforced]);
        m_points[enforced] = m_points[middle] + tangent;
    }

    static Vector3 GetPoint(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var s = 1f - t;
        return s * s * s * p0 + 3f * s * s * t * p1 + 3f * s * t * t * p2 + t * t * t * p3;
    }

    static Vector3 GetFirstDerivative(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var s = 1f - t;
        return 3f * s * s * (p1 - p0) + 6f * s * t * (p2 - p1) + 3f * t * t * (p3 - p2);
    }
}

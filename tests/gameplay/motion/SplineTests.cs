/*
 * Checks the Spline curve (evaluation, arc length, joints and handles, loops, closest point) and
 * the components that follow it: SplineDrawer, SplinePlacer and PatternMovement. Make builds a
 * spline from given control points, or leaves the default one, whose points stand at x = 1, 2, 3
 * and 4. Most layouts lie evenly spaced on the x axis, so a point's position can be worked out by
 * proportion. Tests that need the components to act step the headless host first.
 */
using System.Numerics;
using Vorlic.Engine.Graphics;
using Vorlic.Engine.Platform;
using Vorlic.Engine.Scene;
using Xunit;
using ZVGameplay;

namespace Vorlic.Gameplay.Tests.Motion;

public sealed class SplineTests : IDisposable
{
    readonly HeadlessHost m_host = NewHost();

    static HeadlessHost NewHost()
    {
        Vorlic.TestKit.StaticState.Reset();
        return new HeadlessHost();
    }

    public void Dispose() => m_host.Dispose();

    /// <summary>
    /// Compares by distance, as the curve arithmetic leaves small float errors that an exact
    /// comparison would reject.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    static Spline Make(params Vector3[] points)
    {
        var obj = new SceneObject("spline");
        // Points and modes are put in before the object is activated, so that the spline never
        // wakes with one and not the other.
        obj.SetActive(false);
        var spline = obj.AddComponent<Spline>();
        if (points.Length > 0)
        {
            spline.m_points = points.ToList();
            // Joints are every third point, and each has one mode: 4 points give 2 modes, 7 points
            // give 3. The point count must therefore be a multiple of three plus one.
            spline.m_modes = new Spline.BezierControlPointMode[(points.Length - 1) / 3 + 1];
        }

        obj.SetActive(true);
        return spline;
    }

    [Fact]
    public void The_default_spline_runs_straight_from_one_to_four()
    {
        var s = Make();
        Near(new Vector3(1, 0, 0), s.GetPoint(0));
        Near(new Vector3(4, 0, 0), s.GetPoint(1));
        Near(new Vector3(2.5f, 0, 0), s.GetPoint(0.5f));
        // Values outside 0 to 1 are held to the nearer end.
        Near(new Vector3(4, 0, 0), s.GetPoint(1.5f));
        Near(new Vector3(1, 0, 0), s.GetPoint(-1));
        Assert.Equal(3f, s.GetLengthApproximately(0, 1, 100), 3);
    }

    [Fact]
    public void Arc_length_evaluation_spends_equal_steps_on_equal_distances()
    {
        // Segments of lengths 1 and 3 along x.
        var s = Make(new(0, 0, 0), new(1 / 3f, 0, 0), new(2 / 3f, 0, 0), new(1, 0, 0), new(2, 0, 0), new(3, 0, 0), new(4, 0, 0));
        s.m_distributedEvaluation = true;
        // The first segment holds 1 of 4 units, so its share is 0.25 and the joint at x = 1 falls
        // there. Half the distance is 2 units, hence x = 2; equal shares per segment would put the
        // joint at 0.5 instead.
        Assert.Equal(0.25f, s.SegmentDistribution[0], 2);
        Near(new Vector3(1, 0, 0), s.GetPoint(0.25f));
        Near(new Vector3(2, 0, 0), s.GetPoint(0.5f));
    }

    [Fact]
    public void Adding_a_joint_puts_it_halfway_with_unit_handles()
    {
        var s = Make();
        s.AddPointAtIndex(1);
        // The new joint is at 2.5, midway between 1 and 4, with handles one unit to either side.
        // The old handles at 2 and 3 stay, so the points are not in order of x. One more joint
        // makes three modes.
        var expected = new Vector3[] { new(1, 0, 0), new(2, 0, 0), new(1.5f, 0, 0), new(2.5f, 0, 0), new(3.5f, 0, 0), new(3, 0, 0), new(4, 0, 0) };
        Assert.Equal(expected, s.Points);
        Assert.Equal(3, s.m_modes.Length);
    }

    [Theory]
    [InlineData(Spline.BezierControlPointMode.Mirrored, 2f)]
    [InlineData(Spline.BezierControlPointMode.Aligned, 1f)]
    public void A_joint_mode_turns_the_opposite_handle(Spline.BezierControlPointMode mode, float expectedLength)
    {
        var s = Make(new(0, 0, 0), new(1, 0, 0), new(2, 0, 0), new(3, 0, 0), new(4, 0, 0), new(5, 0, 0), new(6, 0, 0));
        s.SetControlPointMode(3, mode);
        // The moved handle now stands 2 units straight above the joint at (3, 0, 0), while the
        // opposite one was 1 unit away. Mirrored takes over the new length, 2; Aligned turns the
        // handle but keeps its own length, 1.
        s.SetControlPoint(2, new Vector3(3, 2, 0));
        var opposite = s.GetControlPoint(4) - s.GetControlPoint(3);
        Assert.Equal(expectedLength, opposite.Length(), 3);
        Assert.True(opposite.Y < 0, "the opposite handle points away from the moved one");
    }

    [Fact]
    public void Moving_a_joint_drags_its_handles_and_a_loop_keeps_closed()
    {
        var s = Make(new(0, 0, 0), new(1, 0, 0), new(2, 0, 0), new(3, 0, 0), new(4, 0, 0), new(5, 0, 0), new(0, 0, 0));
        s.m_loop = true;
        // In a loop the first and last points are one joint, so the move by (0, 1, 0) also carries
        // point 6 and the handles on both sides, 1 and 5.
        s.SetControlPoint(0, new Vector3(0, 1, 0));
        Near(new Vector3(1, 1, 0), s.GetControlPoint(1));
        Near(new Vector3(5, 1, 0), s.GetControlPoint(5));
        Near(new Vector3(0, 1, 0), s.GetControlPoint(6));
    }

    [Fact]
    public void The_drawer_samples_one_point_more_than_its_accuracy_and_the_placer_leaves_the_end_free()
    {
        var s = Make();
        var drawer = new SceneObject("drawer").AddComponent<SplineDrawer>();
        drawer.m_spline = s;
        var placerObject = new SceneObject("placer");
        var placer = placerObject.AddComponent<SplinePlacer>();
        placer.m_spline = s;
        placer.m_density = 2.5f;
        placer.m_objectToSpawn = new Template(SceneObject.CreateDetached("copy"));
        m_host.Step();

        Assert.Equal(101, drawer.LineRender!.Points.Count);
        var xs = placerObject.Transform.Children.Select(c => c.Position.X).ToArray();
        // The copies are 3 / 2.5 = 1.2 apart from x = 1; a fourth would fall at 4.6, past the end
        // at 4.
        Assert.Equal(new[] { 1f, 2.2f, 3.4f }, xs.Select(x => MathF.Round(x, 3)));
    }

    [Fact]
    public void The_closest_point_search_samples_at_its_step()
    {
        var s = Make();
        // The nearest point of the curve is its end at t = 1, but the search answers with one of
        // its samples, here t = 0.8 or x = 3.4. A change to the sampling changes this result.
        var p = s.FindClosestPoint(new Vector3(4, 1, 0), out var t, 0);
        Assert.Equal(0.8f, t, 3);
        Near(s.GetPoint(0.8f), p);
    }

    // The default spline runs along +x; where its object stands must not turn its direction.
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(10f, 0f, 0f)]
    [InlineData(-5f, 3f, 2f)]
    public void The_velocity_is_the_tangent_wherever_the_spline_stands(float x, float y, float z)
    {
        var s = Make();
        s.Transform.LocalPosition = new Vector3(x, y, z);
        // A velocity is a direction and must leave out the object's position: for (-5, 3, 2),
        // adding it would give (-2, 3, 2) instead of (3, 0, 0).
        Near(new Vector3(3, 0, 0), s.GetVelocity(0.5f));

        var mover = new SceneObject("mover");
        var move = mover.AddComponent<PatternMovement>();
        move.m_type = PatternMovement.TYPE.SPLINE;
        move.m_spline = s;
        move.m_duration = 2f;
        move.m_orientateToSplineDirection = true;
        Near(Vector3.UnitX, move.GetSplineDirection(0.3f));
        var placer = new SceneObject("placer").AddComponent<SplinePlacer>();
        placer.Transform.LocalPosition = new Vector3(x, y, z);
        placer.m_spline = s;
        placer.m_faceDirection = true;
        placer.m_objectToSpawn = new Template(SceneObject.CreateDetached("copy"));
        move.Play(null, 0f, 1f);
        // Half a second of the 2 s movement, so the mover is still under way when its direction is
        // read.
        m_host.Step(5, 0.1f);

        Near(Vector3.UnitX, mover.Transform.Forward);
        // The count is checked first, as the loop below would pass with no copies at all.
        Assert.Equal(3, placer.Transform.Children.Count);
        foreach (var copy in placer.Transform.Children)
            Near(Vector3.UnitX, copy.Forward);
    }
}

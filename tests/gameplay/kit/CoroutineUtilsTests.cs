/*
 * Checks the tweens, delays and rotations of CoroutineUtils by running them on a bare component
 * and stepping a headless host by hand. StartRoutine runs a routine up to its first wait at once,
 * so several tests look at values or callbacks before the first step. Frames moves time by 0.1 s a
 * frame, which makes the expected values easy to count. Some tests step the host before starting a
 * routine, because the tween's first value already includes the time of the current frame.
 */
using Vorlic.Engine.Animation;
using Vorlic.Engine.UI;

namespace Vorlic.Gameplay.Tests.Kit;

public sealed class CoroutineUtilsTests : IDisposable
{
    /// <summary>
    /// An empty component, needed only because routines are started on a component; it sits on its
    /// own object, apart from the tweened ones.
    /// </summary>
    sealed class Runner : Component
    {
    }

    /// <summary>
    /// Field initialisers run in textual order, so the host exists before the runner's object is
    /// made.
    /// </summary>
    readonly HeadlessHost m_host = new();
    readonly Runner m_runner = new SceneObject("runner").AddComponent<Runner>();

    public void Dispose() => m_host.Dispose();

    void Frames(int n) => m_host.Step(n, 0.1f);

    /// <summary>
    /// The first value comes inside StartRoutine and is 25, because the frame stepped before it
    /// already counts as 0.1 s of 0.4. The fourth value reaches 100, yet the tween only sees that
    /// it is over at a later test, so 100 is reported twice and the callback waits one more frame.
    /// </summary>
    [Fact]
    public void A_tween_tests_before_adding_time_so_its_finish_comes_a_frame_after_the_end()
    {
        var values = new List<float>();
        var finished = 0;
        Frames(1);
        m_runner.StartRoutine(CoroutineUtils.LerpFloat(0, 100, 0.4f, values.Add, () => finished++));
        Assert.Single(values);
        Frames(4);
        Assert.Equal(new[] { 25f, 50f, 75f, 100f, 100f }, values.Select(v => MathF.Round(v)));
        Assert.Equal(0, finished);
        Frames(1);
        Assert.Equal(1, finished);
        Assert.Equal(5, values.Count);
    }

    /// <summary>
    /// Steps of 0.07 s pass a 0.2 s duration at 0.21, which puts the unclamped float near 10.5. The
    /// move is unclamped as well but must still end on exactly 10, since an object left beyond its
    /// target would stay there.
    /// </summary>
    [Fact]
    public void Moves_and_scales_snap_to_the_end_while_unclamped_values_keep_their_overshoot()
    {
        var obj = new SceneObject("moved");
        var last = 0f;
        m_host.Step(1, 0.07f);
        m_runner.StartRoutine(CoroutineUtils.MoveTo(obj.Transform, Vector3.Zero, new Vector3(10, 0, 0), 0.2f, clamp: false));
        m_runner.StartRoutine(CoroutineUtils.LerpFloat(0, 10, 0.2f, v => last = v, clamp: false));
        m_host.Step(5, 0.07f);
        Assert.Equal(new Vector3(10, 0, 0), obj.Transform.Position);
        Assert.True(last > 10f);
    }

    /// <summary>
    /// Both eases rise above 1 on their way. The same tween runs clamped and free, so the second
    /// list proves that there was an overshoot for the clamp to hold back.
    /// </summary>
    [Theory]
    [InlineData(ZVEase.Type.OUT_BACK)]
    [InlineData(ZVEase.Type.OUT_ELASTIC)]
    public void Clamping_keeps_overshooting_eases_within_the_end_values(ZVEase.Type type)
    {
        var clamped = new List<float>();
        var free = new List<float>();
        m_runner.StartRoutine(CoroutineUtils.LerpFloat(0, 1, 1f, clamped.Add, null, type));
        m_runner.StartRoutine(CoroutineUtils.LerpFloat(0, 1, 1f, free.Add, null, type, clamp: false));
        m_host.Step(80);
        Assert.All(clamped, v => Assert.InRange(v, 0f, 1f));
        Assert.Contains(free, v => v > 1f);
    }

    /// <summary>
    /// Nothing is stepped here: both results must be there when StartRoutine returns. A zero
    /// duration reports the end value once, without a division by zero showing up even though
    /// clamping is off, and a negative one still places the object and calls back.
    /// </summary>
    [Fact]
    public void A_zero_duration_lands_on_the_end_and_a_negative_one_finishes_when_started()
    {
        var values = new List<float>();
        m_runner.StartRoutine(CoroutineUtils.LerpFloat(0, 5, 0f, values.Add, clamp: false));
        Assert.Equal(new[] { 5f }, values);

        var obj = new SceneObject("moved");
        var done = false;
        m_runner.StartRoutine(CoroutineUtils.MoveTo(obj.Transform, Vector3.Zero, Vector3.One, -1f, finishedCallback: () => done = true));
        Assert.True(done);
        Assert.Equal(Vector3.One, obj.Transform.Position);
    }

    /// <summary>
    /// The routine runs on the runner, so destroying the target does not stop it from outside; the
    /// tween has to notice by itself. Eight frames are 0.8 s of a 1 s tween, so a routine that has
    /// stopped by then did not simply run out of time.
    /// </summary>
    [Fact]
    public void A_tween_whose_target_is_destroyed_ends_quietly()
    {
        var obj = new SceneObject("moved");
        var done = false;
        var routine = m_runner.StartRoutine(CoroutineUtils.MoveTo(obj.Transform, Vector3.Zero, Vector3.One, 1f, finishedCallback: () => done = true));
        obj.Destroy();
        var errors = Log.ErrorCount;
        Frames(8);
        Assert.False(routine.IsRunning);
        Assert.False(done);
        Assert.Equal(errors, Log.ErrorCount);
    }

    /// <summary>
    /// Zero and negative counts call back inside StartRoutine. For 3 the loop also checks that the
    /// callback has not come before the third step.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-2, 0)]
    [InlineData(3, 3)]
    public void WaitFrames_calls_back_after_that_many_frames(int frames, int framesStepped)
    {
        var called = false;
        m_runner.StartRoutine(CoroutineUtils.WaitFrames(frames, () => called = true));
        for (var i = 0; i < framesStepped; i++)
        {
            Assert.False(called);
            m_host.Step();
        }

        Assert.True(called);
    }

    [Fact]
    public void Delays_never_call_back_within_the_start_and_scaled_ones_stop_with_time()
    {
        var scaled = false;
        var real = false;
        // Time stands still before either delay starts, so 60 frames must add nothing to the
        // scaled delay while the real-time one passes its 0.5 s.
        Time.TimeScale = 0;
        m_runner.StartRoutine(CoroutineUtils.Delay(0.2f, () => scaled = true));
        m_runner.StartRoutine(CoroutineUtils.DelayRealtime(0.5f, () => real = true));
        Assert.False(scaled);
        m_host.Step(60);
        Assert.False(scaled);
        Assert.True(real);
        Time.TimeScale = 1;
        // The scaled delay resumes from nothing, so these frames have to cover its whole 0.2 s.
        m_host.Step(14);
        Assert.True(scaled);
    }

    [Theory]
    [InlineData(ZVEase.Type.OUT_QUAD, 0.3f)]
    [InlineData(ZVEase.Type.IN_OUT_CIRC, 0.3f)]
    [InlineData(ZVEase.Type.IN_OUT_CUBIC, 0f)]
    [InlineData(ZVEase.Type.LINEAR, -1f)]
    public void RotateTo_lands_on_the_target_whatever_the_ease_and_duration(ZVEase.Type type, float duration)
    {
        var obj = new SceneObject("turned");
        var done = false;
        m_runner.StartRoutine(CoroutineUtils.RotateTo(obj.Transform, new Vector3(0, 90, 0), duration, type, finishedCallback: () => done = true));
        m_host.Step(30, 0.07f);
        Assert.True(done);
        var expected = Angles.Euler(0, 90, 0);
        // A quaternion and its negative are the same rotation, so the absolute dot product is
        // compared; a value near 1 means the two agree.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, obj.Transform.Rotation)) > 0.99999f, $"{Angles.ToEuler(obj.Transform.Rotation)}");
    }

    /// <summary>
    /// The argument 5 means a duration of 1 / 5 = 0.2 s, two frames of 0.1 s. Read as seconds it
    /// would take about fifty frames, and the second check would fail.
    /// </summary>
    [Fact]
    public void Rotate_by_speed_takes_the_inverse_of_the_speed_and_ends_on_the_target()
    {
        var obj = new SceneObject("turned");
        var done = false;
        m_runner.StartRoutine(CoroutineUtils.Rotate(obj.Transform, new Vector3(0, 0, 90), 5f, finishedCallback: () => done = true));
        Frames(1);
        Assert.False(done);
        Frames(1);
        Assert.True(done);
        Assert.Equal(90f, obj.Transform.EulerAngles.Z, 3);
    }

    [Fact]
    public void A_curve_shapes_every_family_and_a_missing_curve_is_linear()
    {
        // A step curve: 0 until half time, then 1 (also past its last key), so the value shows which curve ran.
        var step = AnimationCurve.Steps((0f, 0f), (0.5f, 1f));
        var floats = new List<float>();
        var linear = new List<float>();
        var group = new SceneObject("group").AddComponent<CanvasGroup>();
        var image = new SceneObject("image").AddComponent<Image>();
        var moved = new SceneObject("moved");
        Frames(1);
        m_runner.StartRoutine(CoroutineUtils.LerpFloat(0, 10, 1f, floats.Add, null, step));
        // The cast names the curve overload, so that the null reaches the curve parameter and not
        // an ease type.
        m_runner.StartRoutine(CoroutineUtils.LerpFloat(0, 10, 1f, linear.Add, null, (AnimationCurve?)null));
        m_runner.StartRoutine(CoroutineUtils.LerpAlpha(group, 1f, 0f, 1f, step));
        m_runner.StartRoutine(CoroutineUtils.LerpAlpha(image, 1f, 0f, 1f, step));
        m_runner.StartRoutine(CoroutineUtils.MoveTo(moved.Transform, Vector3.Zero, Vector3.UnitX, 1f, step));
        // With the value given at the start this makes four, at 0.1 to 0.4 of the way: all before
        // the step at 0.5, while the linear tween has reached 4.
        Frames(3);
        Assert.Equal(new[] { 0f, 0f, 0f, 0f }, floats.Select(v => MathF.Round(v)));
        Assert.Equal(new[] { 1f, 2f, 3f, 4f }, linear.Select(v => MathF.Round(v)));
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(Vector3.Zero, moved.Transform.Position);
        // Now at about 0.7, past the step, so the curve-driven tweens stand on their end values
        // before their second is over.
        Frames(3);
        Assert.Equal(10f, floats[^1]);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(0f, image.Colour.A);
        Assert.Equal(Vector3.UnitX, moved.Transform.Position);
    }
}

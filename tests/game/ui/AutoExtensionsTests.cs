/*
 * Starts tweens on scene objects, steps a headless host by exact frames and compares the values
 * with the progress those frames should give. The tweens run on CoroutineHelper.Instance, whose
 * running count and Stop the tests use to see them end or to cut them short. One test covers the
 * plain forms with their callbacks, the other the forms that take a curve. Each test builds its
 * own targets once the constructor has made the host.
 */
using Vorlic.Engine.Animation;
using Vorlic.Engine.Routines;
using Vorlic.Engine.UI;
using ZVCore.Utils;

namespace Vorlic.Game.Tests.UI;

/// <summary>
/// The tweens that run on the shared runner: every colour and alpha target, and the curve form of each, shaped by a
/// step curve so that the value shows which form ran.
/// </summary>
public sealed class AutoExtensionsTests : IDisposable
{
    /// <summary>
    /// Created in the constructor body, not here: a field initialiser would run before the static
    /// state is reset.
    /// </summary>
    readonly HeadlessHost m_host;

    public AutoExtensionsTests()
    {
        Vorlic.TestKit.StaticState.Reset();
        m_host = new HeadlessHost();
    }

    /// <summary>
    /// xUnit makes a new instance for each test and disposes it afterwards, so no host outlives its
    /// test.
    /// </summary>
    public void Dispose() => m_host.Dispose();

    // Steps that add up exactly, so that a tween lands on its end in a known frame.
    void Frames(int n) => m_host.Step(n, 0.0625f);

    sealed class Caller : Component
    {
    }

    /// <summary>
    /// Red, blue and alpha all differ between the two ends, and halves and quarters are exact in
    /// binary, so colours can be compared without a tolerance.
    /// </summary>
    static readonly Colour s_from = new(1f, 0f, 0f, 1f);
    static readonly Colour s_to = new(0f, 0f, 1f, 0.5f);

    /// <summary>
    /// Gives the move, scale and turn tweens a transform each, so that none overwrites another's
    /// result. The transforms have no parent.
    /// </summary>
    sealed class Targets
    {
        public readonly Image Image = new SceneObject("image").AddComponent<Image>();
        public readonly SpriteRenderer Sprite = new SceneObject("sprite").AddComponent<SpriteRenderer>();
        public readonly MeshRenderer Renderer = new SceneObject("renderer").AddComponent<MeshRenderer>();
        public readonly CanvasGroup Group = new SceneObject("group").AddComponent<CanvasGroup>();
        public readonly Material Material = new("tweened", Colour.White);
        public readonly Transform Moved = new SceneObject("moved").Transform;
        public readonly Transform MovedLocal = new SceneObject("movedLocal").Transform;
        public readonly Transform Scaled = new SceneObject("scaled").Transform;
        public readonly Transform Turned = new SceneObject("turned").Transform;
        public readonly Transform TurnedLocal = new SceneObject("turnedLocal").Transform;
    }

    [Fact]
    public void Graphic_sprite_and_group_tweens_run_on_the_shared_runner_after_their_caller_is_switched_off()
    {
        var t = new Targets();
        var caller = new SceneObject("caller").AddComponent<Caller>();
        var finished = 0;
        var alphas = new List<float>();
        // A frame has to pass first, because each tween's start takes the step of the frame it is
        // in, here 0.0625 s.
        Frames(1);
        t.Image.AutoLerpColourTo(s_from, s_to, 0.25f, finishedCallback: () => finished++);
        t.Sprite.AutoLerpColourTo(s_from, s_to, 0.25f, finishedCallback: () => finished++);
        var fading = new SceneObject("fading").AddComponent<Image>();
        fading.AutoLerpAlphaTo(1f, 0f, 0.25f, onValueChanged: alphas.Add, finishedCallback: () => finished++);
        // Runs from 1 to 0.25; the second 0.25 is the duration in seconds.
        t.Renderer.AutoLerpAlphaTo(1f, 0.25f, 0.25f, finishedCallback: () => finished++);
        t.Group.AutoLerpAlphaTo(1f, 0f, 0.25f, finishedCallback: () => finished++);
        caller.Enabled = false;
        caller.Owner.SetActive(false);
        // All five tweens are held by the shared runner at once; the same count is 0 at the end,
        // once it has let them go.
        Assert.Equal(5, CoroutineHelper.Instance.RunningCount);

        // The start already takes the step of the frame it is in: a quarter, then half after one frame.
        Frames(1);
        Assert.Equal(0.5f, t.Group.Alpha, 3);
        // Two steps of 0.0625 s out of 0.25 s are half way: red 1 to 0 gives 0.5, blue 0 to 1
        // gives 0.5, and alpha 1 to 0.5 gives 0.75.
        Assert.Equal(new Colour(0.5f, 0f, 0.5f, 0.75f), t.Image.Colour);
        Assert.Equal(t.Image.Colour, t.Sprite.Colour);
        Frames(3);
        // Four frames after the start no finished callback has come, though the steps already add
        // up to the full duration; the fifth frame brings all five.
        Assert.Equal(0, finished);
        Frames(1);
        Assert.Equal(5, finished);
        Assert.Equal(s_to, t.Image.Colour);
        Assert.Equal(s_to, t.Sprite.Colour);
        Assert.Equal(0f, fading.Colour.A);
        // A quarter is lost per step, and the end value is reported twice: once by the last step
        // and once more as the tween closes.
        Assert.Equal(new[] { 0.75f, 0.5f, 0.25f, 0f, 0f }, alphas.Select(a => MathF.Round(a, 2)));
        Assert.Equal(0.25f, t.Renderer.Tint.A);
        Assert.Equal(0f, t.Group.Alpha);
        Assert.Equal(0, CoroutineHelper.Instance.RunningCount);
    }

    [Fact]
    public void Every_curve_form_follows_its_curve_and_stops_on_the_shared_runner()
    {
        // 0 until half time, then 1: a value still at its start after a third of the time came from the curve.
        var step = AnimationCurve.Steps((0f, 0f), (0.5f, 1f));
        var t = new Targets();
        var end = new Vector3(0f, 90f, 0f);
        Frames(1);
        var routines = new List<Routine>
        {
            t.Moved.AutoMoveTo(Vector3.Zero, Vector3.UnitX, 0.5f, step),
            t.MovedLocal.AutoMoveToLocal(Vector3.Zero, Vector3.UnitX, 0.5f, step),
            t.Scaled.AutoScaleTo(Vector3.One, 2f * Vector3.One, 0.5f, step),
            t.Turned.AutoRotateTo(end, 0.5f, step),
            t.TurnedLocal.AutoRotateToLocal(end, 0.5f, step),
            t.Image.AutoLerpColourTo(s_from, s_to, 0.5f, step),
            t.Sprite.AutoLerpColourTo(s_from, s_to, 0.5f, step),
            t.Material.AutoLerpColourTo(s_from, s_to, 0.5f, step),
            t.Renderer.AutoLerpColourTo(s_from, s_to, 0.5f, step),
            t.Group.AutoLerpAlphaTo(1f, 0f, 0.5f, step),
            t.Material.AutoLerpAlphaTo(1f, 0f, 0.5f, step),
        };
        // With the starting step this makes 3 x 0.0625 = 0.1875 s of 0.5 s, so a linear move would
        // already stand at 0.375 while the step curve still gives 0.
        Frames(2);
        Assert.Equal(Vector3.Zero, t.Moved.Position);
        Assert.Equal(Vector3.Zero, t.MovedLocal.LocalPosition);
        Assert.Equal(Vector3.One, t.Scaled.LocalScale);
        Assert.Equal(0f, t.Turned.EulerAngles.Y, 3);
        Assert.Equal(s_from, t.Image.Colour);
        Assert.Equal(s_from, t.Sprite.Colour);
        Assert.Equal(s_from, t.Renderer.Tint);
        Assert.Equal(1f, t.Group.Alpha);
        // Well past the 0.5 s duration, so each value must rest on its end and each routine must
        // have stopped.
        Frames(8);
        Assert.Equal(Vector3.UnitX, t.Moved.Position);
        Assert.Equal(Vector3.UnitX, t.MovedLocal.LocalPosition);
        Assert.Equal(2f * Vector3.One, t.Scaled.LocalScale);
        Assert.Equal(90f, t.Turned.EulerAngles.Y, 3);
        Assert.Equal(90f, t.TurnedLocal.LocalEulerAngles.Y, 3);
        Assert.Equal(s_to, t.Image.Colour);
        Assert.Equal(s_to, t.Sprite.Colour);
        Assert.Equal(s_to, t.Renderer.Tint);
        Assert.Equal(0f, t.Group.Alpha);
        Assert.All(routines, r => Assert.False(r.IsRunning));

        // The remaining curve forms, stopped through the runner half-way: nothing moves after the stop.
        var spun = new SceneObject("spun").Transform;
        var fading = new SceneObject("fading").AddComponent<Image>();
        var tinted = new SceneObject("tinted").AddComponent<MeshRenderer>();
        // The casts on null pick the overload that takes a curve. The values checked below show
        // that a null curve still moves the target.
        var running = new[]
        {
            spun.AutoRotate(new Vector3(0f, 90f, 0f), 2f, (AnimationCurve?)null),
            fading.AutoLerpAlphaTo(1f, 0f, 0.5f, null),
            tinted.AutoLerpAlphaTo(1f, 0f, 0.5f, (AnimationCurve?)null),
            t.Renderer.AutoLerpColourTo(Colour.Black, Colour.White, 0.5f),
        };
        // Four frames are 0.25 s, half of the 0.5 s tweens, or 0.625 of them with the starting
        // step. The ranges below admit both: a fade from 1 stands at 0.5 or 0.375.
        Frames(4);
        Assert.All(running, r => Assert.True(r.IsRunning));
        foreach (var r in running)
            CoroutineHelper.Instance.Stop(r);
        // Taken after the stop, as the values that must hold from here on.
        var stoppedAt = (Y: spun.EulerAngles.Y, Faded: fading.Colour.A, Tinted: tinted.Tint.A, R: t.Renderer.Tint.R);
        Assert.InRange(stoppedAt.Y, 30f, 60f);
        Assert.InRange(stoppedAt.Faded, 0.3f, 0.7f);
        Assert.InRange(stoppedAt.Tinted, 0.3f, 0.7f);
        Assert.InRange(stoppedAt.R, 0.3f, 0.7f);
        // Ten more frames are 0.625 s, enough for the half-second tweens to reach their ends had
        // they still been running.
        Frames(10);
        Assert.Equal(stoppedAt, (spun.EulerAngles.Y, fading.Colour.A, tinted.Tint.A, t.Renderer.Tint.R));
    }
}

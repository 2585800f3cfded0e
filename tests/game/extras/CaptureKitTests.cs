/*
 * Walks one capture sequence through its whole life: frozen at the start, playing while touched,
 * frozen again after a lift and deaf to touches once complete. Touches are sent as TouchArea
 * events and completion as a CPICompletedEvent, so no pointer or real screen is needed. The
 * animator's speed and the video's state show whether the sequence runs.
 */
using Vorlic.Engine.Animation;

namespace Vorlic.Game.Tests.Extras;

public sealed class CaptureKitTests : IDisposable
{
    readonly HeadlessHost m_host;

    public CaptureKitTests()
    {
        Vorlic.TestKit.StaticState.Reset();
        m_host = new HeadlessHost();
        EngineSetup.AddStandardModules(m_host.Engine);
    }

    public void Dispose() => m_host.Dispose();

    static void Touch(TouchArea.PressType press) => TouchArea.SendInputEvent(press);

    [Fact]
    public void The_sequence_plays_while_held_freezes_after_a_lift_and_stops_listening_once_complete()
    {
        var scene = new SceneObject("sequence");
        var rig = new SceneObject("rig");
        rig.Transform.SetParent(scene.Transform);
        var animator = rig.AddComponent<Animator>();
        var video = rig.AddComponent<Vorlic.Engine.Media.VideoPlayer>();
        video.PlayOnStart = false;
        var canvasObj = new SceneObject("canvas");
        var end = new SceneObject("end");
        // The canvas and player are set up detached and then instantiated from templates, so their
        // fields are filled before the live copies start.
        var canvas = SceneObject.CreateDetached("cpi");
        var player = SceneObject.CreateDetached("player");
        player.AddComponent<CPIAnimationPlayer>().m_gameObjects = [scene];
        player.GetComponent<CPIAnimationPlayer>()!.m_playStopTime = 0.5f;
        canvas.AddComponent<CPICanvas>().m_levelCompleteScreen = end;
        var livePlayer = new Template(player).Instantiate().GetComponent<CPIAnimationPlayer>()!;
        new Template(canvas).Instantiate(canvasObj.Transform);
        // Instantiating is enough to freeze the animator, hide the end screen and collect the
        // video found under the scene.
        Assert.Equal(0f, animator.Speed);
        Assert.False(end.ActiveSelf);
        Assert.Equal([video], livePlayer.Videos);
        Assert.False(video.IsPlaying);

        Touch(TouchArea.PressType.DOWN);
        m_host.Step(40);
        Assert.Equal(1f, animator.Speed);
        Assert.True(video.IsPlaying && !video.IsPaused);
        // A new touch straight after a lift keeps the sequence going, so the freeze is measured
        // from the second lift.
        Touch(TouchArea.PressType.UP);
        Touch(TouchArea.PressType.DOWN);
        m_host.Step(5);
        Touch(TouchArea.PressType.UP);
        m_host.Step(60);
        // IsPlaying stays true while frozen: the sequence is paused, not over.
        Assert.True(livePlayer.IsPlaying);
        Assert.Equal(0f, animator.Speed);
        Assert.True(video.IsPaused);

        CPICompletedEvent.SendLevelCompleteEvent();
        Assert.True(end.ActiveSelf);
        // A touch that would have restarted the animator earlier must now leave its speed at 0.
        Touch(TouchArea.PressType.DOWN);
        m_host.Step(60);
        Assert.Equal(0f, animator.Speed);
    }
}

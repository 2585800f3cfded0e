/*
 * Covers three behaviours that need a running main scene: how a MonoSingleton swaps a plain
 * instance for a typed one, how CoreUI holds its canvas, and how pointer input is gated around an
 * ad. The constructor boots to the main scene for each test and Dispose ends that boot. Frames
 * advance only through m_boot.Step, so an effect that is applied during a frame must be stepped
 * before it is asserted.
 */
using Vorlic.Engine.UI;
using Vorlic.TestKit;
using ZVAds.Ads;
using ZVCore;
using ZVCore.UI;
using ZVCore.Utils;

namespace Vorlic.Framework.Tests.Core.Helpers;

public sealed class SingletonAndGateTests : IDisposable
{
    readonly HeadlessBoot m_boot = new();

    public SingletonAndGateTests() => Assert.True(m_boot.RunToMainScene());

    public void Dispose() => m_boot.Dispose();

    public class KitManager : MonoSingleton<KitManager>
    {
        public int Inits;

        public override void Init() => Inits++;
    }

    public sealed class GameManagerOfKit : KitManager
    {
    }

    [Fact]
    public void A_plain_instance_made_first_gives_way_to_the_typed_one_that_both_accesses_then_see()
    {
        var plain = KitManager.Instance;
        Assert.IsNotType<GameManagerOfKit>(plain);
        // Asking for the subclass replaces the plain instance at once for both accessors, and Init
        // runs a single time on the new one. The old component is checked only after a step.
        var typed = KitManager.GetTypedInstance<GameManagerOfKit>();
        Assert.Same(typed, KitManager.Instance);
        Assert.Same(typed, KitManager.GetTypedInstance<GameManagerOfKit>());
        Assert.Equal(1, typed.Inits);
        m_boot.Step();
        Assert.False(plain.IsAlive);
    }

    [Fact]
    public void Without_a_delegate_the_core_UI_keeps_the_canvas_it_is_given()
    {
        var ui = new CoreUI();
        ui.Initialise(null);
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        ui.SetCanvas(canvas);
        Assert.Same(canvas, ui.GetCanvas());
    }

    /// <summary>Counts the presses that the gated input reports inside the frames.</summary>
    sealed class PressProbe : Component
    {
        public int Presses;

        /// <summary>
        /// Reading inside OnUpdate samples the input once per frame, so a press that lasted several
        /// frames would show up as a count above one.
        /// </summary>
        protected override void OnUpdate() => Presses += Umbrella.Core.GetMouseButtonDown(0) ? 1 : 0;
    }

    [Fact]
    public void A_pointer_held_through_an_ad_is_no_new_press_when_the_ad_closes()
    {
        var probe = new SceneObject("Probe").AddComponent<PressProbe>();
        var pointer = m_boot.Host.Pointer;
        pointer.IsDown = true;
        m_boot.Step(2);
        Assert.Equal(1, probe.Presses);
        // The pointer stays down from before the ad until after it. Closing the ad must not turn
        // that hold into a second press; only the release and new press below bring the count to
        // 2.
        AdEvents.SendAdStartedShowEvent();
        m_boot.Step(3);
        AdEvents.SendAdShownEvent("test");
        m_boot.Step(5);
        Assert.Equal(1, probe.Presses);

        pointer.IsDown = false;
        m_boot.Step(2);
        pointer.IsDown = true;
        m_boot.Step(2);
        Assert.Equal(2, probe.Presses);
        pointer.IsDown = false;
        m_boot.Step();
    }
}

/*
 * Puts up the special opponent screen in the booted game and refuses it by moving, pressing and
 * releasing the simulated pointer, so the press travels through the real input path.
 */
using Vorlic.Engine.UI;
using Vorlic.TestKit;

namespace Vorlic.Game.Tests.Journeys;

/// <summary>The champion's offer, from the game's own template, answered with the pointer alone.</summary>
public sealed class SpecialOpponentScreenTests : IDisposable
{
    readonly HeadlessBoot m_boot = new(seed: 5);

    public void Dispose() => m_boot.Dispose();

    [Fact]
    public void A_press_of_the_pointer_on_the_refusal_turns_the_offer_down()
    {
        Assert.True(m_boot.RunToMainScene());
        var screen = (SpecialOpponentScreen)GameScreenManager.ReplaceScreen(GameScreenManager.ScreenID.SPECIAL_OPPONENT, false);
        m_boot.Step(30);
        var rejected = 0;
        GameplayEvents.BasicDelegate onRejected = () => rejected++;
        // The event is static, so the handler is removed in the finally block even when a step
        // throws.
        GameplayEvents.SpecialOpponentRejected += onRejected;
        try
        {
            // The middle of the button's world rectangle is the aim, wherever the layout puts it.
            var reject = screen.Owner.Transform.Find("Buttons/Reject")!.Owner.GetComponent<RectTransform>()!.WorldRect();
            var pointer = m_boot.Host.Pointer;
            pointer.Position = new Vector2(reject.X + reject.Width / 2, reject.Y + reject.Height / 2);
            m_boot.Step();
            pointer.IsDown = true;
            m_boot.Step(2);
            pointer.IsDown = false;
            m_boot.Step(2);
        }
        finally
        {
            GameplayEvents.SpecialOpponentRejected -= onRejected;
        }

        // Exactly one refusal per press, after which the buttons are gone.
        Assert.Equal(1, rejected);
        Assert.False(screen.m_buttonGroup!.ActiveInHierarchy);
    }
}

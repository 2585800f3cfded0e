using Vorlic.TestKit;

namespace Vorlic.Game.Tests.Flow;

public sealed class HandOverTests : IDisposable
{
    readonly HeadlessBoot m_boot = new(seed: 7);

    public void Dispose() => m_boot.Dispose();

    ForgeController Forge => ForgeController.Instance;

    [Fact]
    public void A_station_hands_over_once_and_nothing_shows_Next_while_it_does()
    {
        Assert.True(m_boot.RunToMainScene());
        Assert.True(m_boot.RunUntil(() => ForgeController.Exist && Forge.GetState() == ForgeController.GameState.METAL_SMELTING, 1200));
        var smelting = Forge.CurrentMicroGame()!;
        Forge.NextMinigameRequest(smelting);
        Assert.True(m_boot.RunUntil(() => Forge.GetState() == ForgeController.GameState.METAL_POURING, 120));
        var pouring = Forge.CurrentMicroGame()!;
        var index = Forge.CurrentStateIndex;

        // The mould is not yet full: the hand-over waits for it, and a second request or a late one from the
        // station before changes nothing.
        Forge.NextMinigameRequest(pouring);
        Assert.True(Forge.IsHandingOver);
        Forge.NextMinigameRequest(pouring);
        Forge.NextMinigameRequest(smelting);
        m_boot.Step(5);
        Assert.Equal(index, Forge.CurrentStateIndex);
        Assert.Equal(ForgeController.GameState.METAL_POURING, Forge.GetState());

        // A mould card pressed now leaves Next hidden, as every other way of showing it does.
        var screen = Component.FindFirst<GameScreen>()!;
        Assert.False(screen.NextVisible);
        screen.m_mouldSelection!.OnButtonPressed(false);
        GameplayEvents.SendShowNextStageButton();
        Assert.False(screen.NextVisible);
        Assert.Empty(m_boot.LogLines.Errors);
    }
}

using Vorlic.TestKit;

namespace Vorlic.Journeys.Tests;

public sealed class RoundJourneyTests : IDisposable
{
    readonly HeadlessBoot m_boot = new(seed: 11);

    public void Dispose() => m_boot.Dispose();

    [Fact]
    public void A_won_round_pays_once_advances_the_level_and_all_of_it_survives_a_restart()
    {
        var play = new RoundPlayer(m_boot);
        play.StartGame();
        play.SkipToDuel();
        GameData.s_playerPower = GameData.s_opponentPower * 3;
        Assert.Equal(JudgingArea.Slicer.PLAYER, play.Duel());
        var screen = play.Result();
        var coins = screen.CoinReward;
        Assert.True(coins > 0);
        var collect = screen.m_videoEarningsButtons!.m_collectButton.m_visual;
        play.Press(collect);
        collect!.GetComponent<Vorlic.Engine.UI.Button>()!.Press();
        play.FinishRound();

        Assert.Equal(1, GameProgressManager.CurrentLevel);
        Assert.Equal(coins, SimpleBank.Instance.Money);
        Assert.Equal(0, Log.ErrorCount);

        // What a restart reads back: the store as the quit left it.
        m_boot.Quit();
        var again = new ZVCore.SaveData.SaveDataManager();
        again.Initialise(new ProjectSaveDataInterface());
        Assert.Equal(1, again.GetInt("progress_manager_level", null, 0));
        Assert.Equal(coins, again.GetLong("simple_bank_money", null, 0));
    }
}

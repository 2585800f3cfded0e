using Vorlic.TestKit;

namespace Vorlic.Journeys.Tests;

/// <summary>
/// Round after round in one boot, all by the pointer: a win answered by a flurry of presses, then a defeat accepted;
/// what a restart reads back is in the store.
/// </summary>
public sealed class RoundJourneyTests : IDisposable
{
    readonly HeadlessBoot m_boot = new(seed: 11);
    readonly RoundPlayer m_play;

    public RoundJourneyTests()
    {
        m_play = new RoundPlayer(m_boot);
    }

    public void Dispose() => m_boot.Dispose();

    LevelCompleteScreen Duel(bool win)
    {
        m_play.PlayToDuel();
        GameData.s_playerPower = win ? GameData.s_opponentPower * 3 : 0;
        Assert.Equal(win ? JudgingArea.Slicer.PLAYER : JudgingArea.Slicer.OPPONENT, m_play.Duel());
        return m_play.Result();
    }

    [Fact]
    public void A_win_and_a_defeat_each_pay_once_and_the_store_keeps_them()
    {
        m_play.StartGame();

        // A win, and every later press ignored: one payment, one level, one round counted.
        var won = Duel(win: true);
        // The rival that the next level brings was made in the duel's close, not behind the next level's fade.
        var rivals = OpponentManager.Instance.m_opponentList!.opponents;
        Assert.True(rivals[Zorvan.GetInt("current_opponent", 0) % rivals.Count].IsBuilt, "the next rival was not made by the result");
        var coins = won.CoinReward;
        Assert.True(coins > 0);
        m_play.Press(won.m_videoEarningsButtons!.m_collectButton.m_visual);
        for (var i = 0; i < 5 && won.IsAlive && won.Owner.ActiveInHierarchy && Component.FindFirst<PopupNewItemUnlocked>() == null; i++)
        {
            m_play.PressWhere(won.m_videoEarningsButtons.m_collectButton.m_visual);
            m_play.PressWhere(won.m_rematchButton);
        }

        Assert.True(won.IsLatched);
        m_play.FinishRound();
        Assert.Equal(1, GameProgressManager.CurrentLevel);
        Assert.Equal(coins, SimpleBank.Instance.Money);
        Assert.Equal(1, Zorvan.GetInt("rounds_complete", 0));

        // A loss: defeat accepted, the losing share paid once, the level kept.
        m_play.StartRound();
        var defeated = Duel(win: false);
        m_play.Press(defeated.m_acceptDefeatButton);
        var share = defeated.CoinReward;
        m_play.Press(defeated.m_videoEarningsButtons!.m_collectButton.m_visual);
        m_play.FinishRound();
        Assert.Equal(1, GameProgressManager.CurrentLevel);
        Assert.Equal(coins + share, SimpleBank.Instance.Money);
        Assert.Equal(0, Log.ErrorCount);

        // What a restart reads back: the store as the quit left it.
        m_boot.Quit();
        var again = new ZVCore.SaveData.SaveDataManager();
        again.Initialise(new ProjectSaveDataInterface());
        Assert.Equal(1, again.GetInt("progress_manager_level", null, 0));
        Assert.Equal(coins + share, again.GetLong("simple_bank_money", null, 0));
    }
}

/*
 * Checks how OpponentManager picks a rival from a saved counter, moves that counter after a win
 * and decides which levels bring a special rival. The constructor builds a manager with three
 * ordinary rivals and one special, and the tests feed it through saved integers, game settings and
 * a static flag.
 */
using Vorlic.TestKit;

namespace Vorlic.Game.Tests.Duel;

public sealed class OpponentManagerTests : IDisposable
{
    readonly HeadlessBoot m_boot = new(seed: 4);
    readonly OpponentManager m_manager;

    public OpponentManagerTests()
    {
        m_boot.Step(5);
        m_manager = new SceneObject("rivals").AddComponent<OpponentManager>();
        m_manager.m_opponentList = new OpponentList { opponents = [Rival("A"), Rival("B"), Rival("C")], speicalOpponents = [Rival("S")] };
    }

    public void Dispose() => m_boot.Dispose();

    static Template Rival(string name)
    {
        var root = SceneObject.CreateDetached(name);
        root.AddComponent<OpponentCharacter>();
        return new Template(root);
    }

    /// <summary>
    /// The counter wraps over the three rivals: 3 becomes 0 and 7 becomes 1. A negative one wraps
    /// upwards, so -1 becomes 2, where a plain C# remainder would stay at -1. The wrapped value is
    /// saved back.
    /// </summary>
    [Theory]
    [InlineData(2, "C", 2)]
    [InlineData(3, "A", 0)]
    [InlineData(7, "B", 1)]
    [InlineData(-1, "C", 2)]
    public void The_saved_counter_picks_the_rival_and_is_brought_back_into_the_list(int saved, string rival, int savedAfter)
    {
        Zorvan.SetInt("current_opponent", saved);
        Assert.Equal(rival, m_manager.GetOpponentModel().Owner.Name);
        Assert.Equal(savedAfter, Zorvan.GetInt("current_opponent", 0));
    }

    [Fact]
    public void A_win_advances_only_the_kind_of_rival_beaten()
    {
        GameData.s_specialOpponentGame = true;
        m_manager.ProgressOpponent();
        // The special list holds one rival, so 1 is already past its end: a win advances the
        // counter without wrapping it.
        Assert.Equal(1, Zorvan.GetInt("current_special_opponent", 0));
        Assert.Equal(0, Zorvan.GetInt("current_opponent", 0));
        // The flag is static and outlives this instance, so it is put back by hand.
        GameData.s_specialOpponentGame = false;
    }

    /// <summary>
    /// Level 0 is no special level although it is a multiple of 2, and an interval of 0 turns
    /// special rivals off.
    /// </summary>
    [Theory]
    [InlineData(0, 2, false)]
    [InlineData(2, 2, true)]
    [InlineData(3, 2, false)]
    [InlineData(4, 2, true)]
    [InlineData(4, 0, false)]
    public void Special_rivals_come_on_every_level_that_is_a_multiple(int level, int every, bool special)
    {
        GameProgressManager.Instance.OverrideLevel(level);
        Zorvan.GetGameSettings().vorlicSettings!.specialOpponentEveryX = every;
        Assert.Equal(special, m_manager.IsSpecialOpponentLevel());
    }
}

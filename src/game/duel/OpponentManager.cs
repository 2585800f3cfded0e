using ZVGameplay;

/// <summary>
/// Chooses who the player meets: the next rival or champion in list order, whether this level offers a champion,
/// and which weapon of the catalogue the opponent carries for its power.
/// </summary>
public sealed class OpponentManager : MonoSingleton<OpponentManager>
{
    const string OPPONENT_KEY = "current_opponent";
    const string SPECIAL_OPPONENT_KEY = "current_special_opponent";

    [Authored]
    public OpponentList? m_opponentList;

    public override void Init()
    {
    }

    /// <summary>Every level that is a multiple of the setting, from level 1 on.</summary>
    public bool IsSpecialOpponentLevel()
    {
        var level = GameProgressManager.CurrentLevel;
        float every = VorlicSettingsSource.Current.specialOpponentEveryX;
        return level >= 1 && level % every == 0f;
    }

    public OpponentCharacter GetOpponentModel() => Model(OPPONENT_KEY, List.opponents);

    public OpponentCharacter GetSpecialOpponentModel() => Model(SPECIAL_OPPONENT_KEY, List.speicalOpponents);

    /// <summary>
    /// Makes the rival, and on a champion's level the champion, that this level can show: with the level, behind its
    /// fade, rather than in the frame of the intro that reveals them.
    /// </summary>
    public void PrepareModels()
    {
        if (m_opponentList == null)
            return;
        if (m_opponentList.opponents.Count > 0)
            GetOpponentModel();
        if (m_opponentList.speicalOpponents.Count > 0 && IsSpecialOpponentLevel())
            GetSpecialOpponentModel();
    }

    /// <summary>
    /// Makes the rival that the next level brings, once a won duel has moved the list on: in one of the long frames
    /// of the duel's close, so that the next level's build behind its fade does not make a character as well.
    /// </summary>
    public void PrepareNextRival()
    {
        if (m_opponentList != null && m_opponentList.opponents.Count > 0)
            GetOpponentModel();
    }

    /// <summary>Advances the kind of opponent just beaten.</summary>
    public void ProgressOpponent()
    {
        var key = GameData.s_specialOpponentGame ? SPECIAL_OPPONENT_KEY : OPPONENT_KEY;
        Zorvan.SetInt(key, Zorvan.GetInt(key, 0) + 1);
    }

    /// <summary>
    /// The player's best weapon, the next better one when the opponent is stronger than it, or the next weaker one
    /// when the opponent falls short of it by more than the allowed share.
    /// </summary>
    public WeaponData GetOpponentWeaponData()
    {
        var weapons = WeaponManager.Instance;
        var best = weapons.GetBestUnlockedWeaponPower();
        var index = weapons.GetBestUnlockedWeaponIndex();
        var opponent = GameData.s_opponentPower;
        int step;
        if (opponent > best)
        {
            step = 1;
        }
        else
        {
            var margin = (int)(VorlicSettingsSource.Current.opponentWeaponVisualPercentageOffset * best / 100f);
            step = opponent < best - margin ? -1 : 0;
        }

        return weapons.GetWeaponByIndex(index + step) ?? throw new InvalidOperationException("The weapon catalogue is empty");
    }

    OpponentList List => m_opponentList ?? throw new InvalidOperationException("The opponent manager has no opponent list");

    /// <summary>The template at the saved counter, wrapped into the list and saved back when it ran past the end.</summary>
    static OpponentCharacter Model(string key, List<Template> list)
    {
        if (list.Count == 0)
            throw new InvalidOperationException($"The opponent list for \"{key}\" is empty");
        var saved = Zorvan.GetInt(key, 0);

        // A counter far past the end (a list made shorter) or below 0 would still be out of range after one step.
        var index = ((saved % list.Count) + list.Count) % list.Count;
        if (index != saved)
            Zorvan.SetInt(key, index);
        return list[index].Root.GetComponent<OpponentCharacter>()
            ?? throw new InvalidOperationException($"The opponent template {list[index].Name} has no character");
    }
}

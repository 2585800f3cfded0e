/*
 * Feeds points to an Experience component on the same object and tells listeners the outcome
 * through two static events. GiveXP raises LevelUp first when a level was gained, then XPChanged
 * on every call. Level and points go to the key-value save only when m_saveBetweenBoots is set,
 * and Init reads them back under the same condition.
 */
using ZVCore;
using ZVCore.Utils;

namespace ZVGameplay;

/// <summary>The experience system's front: gives points, raises level-up and progress events, keeps the save.</summary>
public sealed class ExperienceManager : MonoSingleton<ExperienceManager>
{
    public delegate void FloatDelegate(float normalizedValue);

    public delegate void LevelUpDelegate(int newValue, int reward);

    const string LEVEL_KEY = "current_level";
    const string XP_KEY = "current_xp";

    public static event FloatDelegate? XPChanged;

    public static event LevelUpDelegate? LevelUp;

    public bool m_saveBetweenBoots;
    Experience? m_xp;

    public int Level => Xp.Level;

    public int CurrentXP => Xp.CurrentXP;

    public int MaxLevel => Xp.MaxLevel;

    public float CurrentXPNormalized => Xp.CurrentXPNormalized;

    /// <summary>
    /// Looked up or added on first use, so the getters work even before Init has run.
    /// </summary>
    Experience Xp => m_xp ??= GetComponent<Experience>() ?? Owner.AddComponent<Experience>();

    public override void Init()
    {
        m_xp = GetComponent<Experience>();
        if (m_saveBetweenBoots)
            Xp.Init(Zorvan.GetInt(LEVEL_KEY, 0), Zorvan.GetInt(XP_KEY, 0));
    }

    public void GiveXP(int xp)
    {
        // One call gains at most one level, so LevelUp is raised at most once however many points
        // come in.
        if (Xp.GiveXP(xp))
        {
            SendLevelUpEvent(Xp.Level, Xp.GetReward(Xp.Level));
            if (m_saveBetweenBoots)
                Zorvan.SetInt(LEVEL_KEY, Xp.Level);
        }

        SendXPChangedEvent(Xp.CurrentXPNormalized);
        if (m_saveBetweenBoots)
            Zorvan.SetInt(XP_KEY, Xp.CurrentXP);
    }

    public void SendXPChangedEvent(float normalizedValue) => XPChanged?.Invoke(normalizedValue);

    public void SendLevelUpEvent(int newValue, int reward) => LevelUp?.Invoke(newValue, reward);

}

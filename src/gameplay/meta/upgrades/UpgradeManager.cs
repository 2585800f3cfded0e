/*
 * Keeps the upgrades in parallel lists, with m_upgradeIndex turning a name into the shared
 * position, and answers questions on price and benefit by handing a level to the upgrade's
 * UpgradeData. Register reads the saved level; Upgrade raises it, saves it and tells the
 * listeners. Configure comes after the registrations, since it may at once look up the
 * offline-earnings upgrade for its popup. From then on, pausing the app stamps the time and
 * resuming compares that stamp with the clock. Decay is saved apart from the level and subtracted
 * when GetValue reads the benefit.
 */
namespace ZVGameplay;

/// <summary>
/// The registry of an idle meta game's upgrades: each one's saved level, price, benefit and hint, and the one upgrade
/// that pays coins for the time the app was away. Upgrades are registered, then <see cref="Configure"/> runs once.
/// </summary>
public sealed class UpgradeManager : MonoSingleton<UpgradeManager>
{
    /// <summary>A listener given the upgrade's name.</summary>
    public delegate void StringDelegate(string upgradeName);

    /// <summary>A listener with no argument.</summary>
    public delegate void BasicDelegate();

    /// <summary>
    /// Both limits are in seconds and serve the RegisterOfflineEarnings overload that takes an
    /// UpgradeData: a minute or less away pays nothing, and a longer absence counts for two hours
    /// at most.
    /// </summary>
    public const float MIN_TIME_AWAY = 60f;
    public const float MAX_TIME_AWAY = 7200f;
    public const int MAX_CHANCE_FREE_UPGRADE = 100;

    /// <summary>
    /// Level and decay are saved with the upgrade's name as sub-key, so a renamed upgrade no longer
    /// finds its progress. The time stamp is a single value with no sub-key.
    /// </summary>
    const string LEVEL_KEY = "upgrade_manager_upgrade";
    const string DECAY_KEY = "upgrade_decay";
    const string TIME_STAMP_KEY = "while_away_time_stamp";

    /// <summary>
    /// Names match ordinally, so case matters. Positions are given out in order of registration and
    /// entries are never removed, which keeps each position valid in the three lists below.
    /// </summary>
    readonly Dictionary<string, int> m_upgradeIndex = new(StringComparer.Ordinal);
    readonly List<int> m_upgradeLevel = new();
    readonly List<UpgradeData> m_upgradeData = new();
    readonly List<bool> m_hintsActive = new();
    bool m_useLocalisedStrings;
    /// <summary>
    /// Equals the length of each list between registrations, and so is the position the next
    /// upgrade receives.
    /// </summary>
    int m_nUpgrades;
    /// <summary>
    /// Names the one upgrade that pays for time away; a later RegisterOfflineEarnings replaces it.
    /// </summary>
    string? m_offlineEarningsKey;
    bool m_initialised;
    float m_minTimeAway;
    float m_maxTimeAway;
    bool m_hasOfflineEarnings;
    string m_lastUpgrade = "";
    GameSettings.VideoRewardButtonSettings? m_offlineEarningsButtonSettings;

    /// <summary>Raised with the name after every level gained.</summary>
    public static event StringDelegate? UpgradeUpgraded;

    /// <summary>Raised at the end of <see cref="Configure"/>.</summary>
    public static event BasicDelegate? Configured;

    /// <summary>
    /// Raised by <see cref="NotifyGameStarted"/>. The kit knows no game; the game hands its start of a round down
    /// through it, so that ignored video offers can lapse.
    /// </summary>
    public static event BasicDelegate? GameStarted;

    public bool Localised => m_useLocalisedStrings;

    /// <summary>Called by the game when a round starts.</summary>
    public static void NotifyGameStarted() => GameStarted?.Invoke();

    public void Register(string name, UpgradeData upgradeData, int defaultLevel)
    {
        // Tried before the lists grow, so a duplicate name throws while index and lists still
        // agree.
        if (!m_upgradeIndex.TryAdd(name, m_nUpgrades))
            throw new ArgumentException($"The upgrade \"{name}\" is registered already.", nameof(name));
        // A level already saved under this name wins over defaultLevel.
        m_upgradeLevel.Add(Zorvan.GetInt(LEVEL_KEY, defaultLevel, name));
        m_upgradeData.Add(upgradeData);
        m_nUpgrades++;
        m_hintsActive.Add(false);
    }

    public void Register(string name, GameSettings.UpgradeSettings upgradeData, int defaultLevel) =>
        Register(name, FromSettings(upgradeData), defaultLevel);

    public void RegisterOfflineEarnings(string name, UpgradeData upgradeData, int defaultLevel)
    {
        m_offlineEarningsKey = name;
        m_hasOfflineEarnings = true;
        m_minTimeAway = MIN_TIME_AWAY;
        m_maxTimeAway = MAX_TIME_AWAY;
        Register(name, upgradeData, defaultLevel);
    }

    public void RegisterOfflineEarnings(string name, GameSettings.UpgradeSettings upgradeData,
        GameSettings.VideoRewardButtonSettings? videoRewardButtonSettings, int defaultLevel)
    {
        m_offlineEarningsButtonSettings = videoRewardButtonSettings;
        // CheckOfflineEarnings works in seconds, so the settings' figures are divided by 1000:
        // 120000 becomes 120.
        m_minTimeAway = upgradeData.minTimeAway / 1000;
        m_maxTimeAway = upgradeData.maxTimeAway / 1000;
        m_hasOfflineEarnings = true;
        m_offlineEarningsKey = name;
        Register(name, upgradeData, defaultLevel);
    }

    /// <summary>Puts new tuning in place of an upgrade's; its level and hint stay.</summary>
    public void UpdateUpgrade(string upgradeName, GameSettings.UpgradeSettings upgradeData) =>
        m_upgradeData[IndexOf(upgradeName)] = FromSettings(upgradeData);

    public void Configure(bool useLocalisedStrings)
    {
        m_useLocalisedStrings = useLocalisedStrings;
        // Lets OnApplicationPause act from here on; earlier, the offline upgrade might not be
        // registered or the text mode set.
        m_initialised = true;
        if (m_hasOfflineEarnings)
            CheckOfflineEarnings();
        // Comes last, so listeners find the text mode set and the time away already checked.
        Configured?.Invoke();
    }

    public int GetLevel(string upgradeName) => m_upgradeLevel[IndexOf(upgradeName)];

    /// <summary>
    /// Without a level this prices the step up from the current one. On the linear curve, an
    /// initial value of 100 and an increase of 50 give 250 at level 3. A hand-entered table is used
    /// instead when it has entries, and its last price repeats for levels beyond its end.
    /// </summary>
    public long GetCost(string upgradeName, int level = -1) => Data(upgradeName).GetCost(LevelOr(upgradeName, level));

    public string GetCostFormatted(string upgradeName, int level, string format) =>
        Data(upgradeName).GetCostFormatted(LevelOr(upgradeName, level), format);

    /// <summary>The benefit, capped, less the decay so far, kept between the decay's floor and ceiling.</summary>
    public float GetValue(string upgradeName, int level = -1)
    {
        var data = Data(upgradeName);
        float value = data.GetValue(LevelOr(upgradeName, level), true);
        if (!data.CanDecay())
            return value;
        // With a benefit of 10, a stored decay of 3, a floor of 8 and a ceiling of 20, the
        // difference is 7 and the floor lifts it to 8. The ceiling also limits a benefit that has
        // not decayed at all.
        float decayed = value - Zorvan.GetFloat(DECAY_KEY, 0f, upgradeName);
        return Math.Min(Math.Max(decayed, data.GetDecayMin()), data.GetDecayMax());
    }

    public string GetValueFormatted(string upgradeName, int level) => Data(upgradeName).GetValueFormatted(LevelOr(upgradeName, level));

    public string GetName(string upgradeName) => Data(upgradeName).GetName();

    public int GetOrder(string upgradeName) => Data(upgradeName).GetOrder();

    public string GetCostAdLocation(string upgradeName) => Data(upgradeName).GetRewardAdLocation();

    public int GetGamesPlayedThisBootForVideoReward(string upgradeName) => Data(upgradeName).GetGamesPlayedThisBootForVideoReward();

    public int GetCantAffordVideoRewardTarget(string upgradeName) => Data(upgradeName).GetNumberOfUpgradesUnaffordableBeforeFreeOffer();

    public bool GetAdPersists(string upgradeName) => Data(upgradeName).GetAdPersists();

    public int GetAttemptsWhilstAvailableBeforeUpgradeHint(string upgradeName) => Data(upgradeName).GetAttemptsWhilstAvailableBeforeUpgradeHint();

    public int GetFreeUpgradeAfterUpgradingChance(string upgradeName) => Data(upgradeName).GetFreeUpgradeAfterUpgradingChance();

    public bool GetForceUpdateOnHint(string upgradeName) => Data(upgradeName).GetForceUpgradeOnHint();

    public bool GetFreeUpgradeAfterUpgrading(string upgradeName) => Data(upgradeName).GetFreeUpgradeAfterUpgrading();

    /// <summary>
    /// Judges the current level, so the answer can change with each Upgrade. An internal cap gives
    /// false here and only limits GetValue.
    /// </summary>
    public bool IsAtLevelCap(string upgradeName) => Data(upgradeName).IsAtLevelCap(GetLevel(upgradeName));

    public void SetUpgradeHintActive(string upgradeName, bool active) => m_hintsActive[IndexOf(upgradeName)] = active;

    /// <summary>
    /// A single upgrade with its hint off makes this false; with nothing registered it is true.
    /// </summary>
    public bool AreAllHintsActive() => m_hintsActive.TrueForAll(h => h);

    /// <summary>One level more, saved at once and announced; the caller has checked the cap and taken any coins.</summary>
    public void Upgrade(string upgradeName, bool videoReward)
    {
        int index = IndexOf(upgradeName);
        int level = m_upgradeLevel[index];
        SendAnalyticEvent(upgradeName, level, m_upgradeData[index].GetCost(level), videoReward);
        // Both the list and the save data hold the new level before the event is raised, so a
        // listener that asks for the level or price gets the new figures.
        m_upgradeLevel[index] = level + 1;
        Zorvan.SetInt(LEVEL_KEY, level + 1, upgradeName);
        UpgradeUpgraded?.Invoke(upgradeName);

        var id = upgradeName.ToLowerInvariant();
        var progression = new ProgressionSchema(id);
        progression.SetDescription(videoReward ? "reward" : "free");
        progression.SetValue(level + 1);
        Umbrella.Analytics.AddEvent(progression);
        if (videoReward)
            Umbrella.Analytics.AddEvent(new PlayerInteractionSchema(id, PlayerInteractionSchema.InteractionAction.ACCEPT, 0));
        // Set after the event, so a listener of UpgradeUpgraded that asks for the last upgrade
        // still gets the previous one.
        m_lastUpgrade = upgradeName;
    }

    /// <summary>One step of decay, while the benefit is still above the floor; saved at once.</summary>
    public void TryDecay(string upgradeName)
    {
        var data = Data(upgradeName);
        if (!data.CanDecay())
            return;
        float value = data.GetValue(GetLevel(upgradeName), true);
        float decay = Zorvan.GetFloat(DECAY_KEY, 0f, upgradeName);
        // With a benefit of 10, a floor of 4 and a step of 4, the first two calls store 4 and then
        // 8. The third finds 10 - 8 = 2, not above 4, and stores nothing. The stored decay may
        // thus pass the floor, which GetValue makes good by clamping. A higher level raises the
        // benefit and can let decay go on.
        if (data.GetDecayMin() < value - decay)
        {
            Zorvan.SetFloat(DECAY_KEY, decay + data.GetDecayValue(), upgradeName);
            Zorvan.Save();
        }
    }

    public string GetLastUpgradeType() => m_lastUpgrade;

    public void LastUpgradePurchasedForVideo(string type)
    {
        // Forgets the name only while it is still the latest; if another upgrade has been bought
        // since, that one stays.
        if (m_lastUpgrade == type)
            m_lastUpgrade = "";
    }

    public void ResetOfflineTime() => Zorvan.SetInt(TIME_STAMP_KEY, Now());

    /// <summary>
    /// Switching this on with no offline upgrade registered pays nothing, because
    /// CheckOfflineEarnings stops at a null key.
    /// </summary>
    public void EnableOfflineEarnings(bool enabled) => m_hasOfflineEarnings = enabled;

    protected override void OnApplicationPause(bool paused)
    {
        base.OnApplicationPause(paused);
        if (!m_hasOfflineEarnings || !m_initialised)
            return;
        // Leaving writes the stamp and returning reads it, so the difference is the time spent
        // away.
        if (paused)
            ResetOfflineTime();
        else
            CheckOfflineEarnings();
    }

    void CheckOfflineEarnings()
    {
        int now = Now();
        // With no stamp saved, the default is the current time and the absence is 0, so a first
        // run pays nothing. A clock set back gives a negative absence, which fails the minimum in
        // the same way.
        int away = now - Zorvan.GetInt(TIME_STAMP_KEY, now);
        if (m_minTimeAway >= away)
            return;
        // With a maximum of 7200, 10000 seconds away count as 7200 and 600 stay 600. The minimum
        // itself is not enough: the absence must be longer.
        int seconds = m_maxTimeAway < away ? (int)m_maxTimeAway : away;
        // Tested before a popup is made, so returning again while one is showing does not put a
        // second on top.
        if (OfflineEarningsPopUp.IsShowing() || m_offlineEarningsKey == null)
            return;
        var popup = PopUpBase.ShowPopup<OfflineEarningsPopUp>(OfflineEarningsPopUp.PREFAB_NAME);
        if (popup == null)
        {
            // Without the template or a canvas nothing is paid; the stamp stays, so the time is offered again later.
            Log.Warning("The offline earnings popup could not be shown.");
            return;
        }

        // The benefit is taken through GetValue, so the internal cap and the decay already count
        // in what the popup receives.
        popup.Configure(seconds, GetValue(m_offlineEarningsKey, GetLevel(m_offlineEarningsKey)), m_offlineEarningsButtonSettings);
    }

    // The stamp is kept in 32-bit seconds, as the save data has always held it.
    static int Now() => (int)TimeUtils.GetEpochTimeSeconds();

    static void SendAnalyticEvent(string upgradeID, int upgradeLevel, long cost, bool videoReward)
    {
    }

    /// <summary>
    /// An unknown name throws instead of yielding a default, so a wrong m_type on a button shows up
    /// at the first lookup.
    /// </summary>
    int IndexOf(string upgradeName) =>
        m_upgradeIndex.TryGetValue(upgradeName, out var index)
            ? index
            : throw new KeyNotFoundException($"No upgrade \"{upgradeName}\" is registered.");

    UpgradeData Data(string upgradeName) => m_upgradeData[IndexOf(upgradeName)];

    /// <summary>
    /// A negative level, the default of GetCost and GetValue, means the current one; 0 is a real
    /// level and passes through.
    /// </summary>
    int LevelOr(string upgradeName, int level) => level < 0 ? GetLevel(upgradeName) : level;

    /// <summary>
    /// Copies the values into new objects, so a later change to the settings record takes effect
    /// only through UpdateUpgrade.
    /// </summary>
    static UpgradeData FromSettings(GameSettings.UpgradeSettings settings)
    {
        var data = new UpgradeData();
        data.SetName(settings.upgradeName);
        // A record without a format keeps the data's own, so that a price still shows as money and a benefit in seconds.
        if (settings.costFormat != null)
            data.SetCostFormatString(settings.costFormat);
        if (settings.benefitFormat != null)
            data.SetBenefitFormatString(settings.benefitFormat);
        data.SetOrder(settings.order);
        data.SetFreeUpgradeAfterUpgrading(settings.freeUpgradeAfterUpgrading);
        // A missing price section is replaced by a default one, as the benefit section is below.
        // manualEntry stays null in both, so these upgrades follow their curves.
        var cost = settings.cost ?? new GameSettings.UpgradeSettings.Cost();
        data.SetUpgradeCostObject(new UpgradeCost
        {
            exponential = cost.exponential,
            quadratic = cost.quadratic,
            initialValue = cost.initialValue,
            increaseValue = cost.increaseValue,
            numberOfUpgradesUnaffordableBeforeFreeOffer = cost.numberOfUpgradesUnaffordableBeforeFreeOffer,
            videoRewardAdLocation = cost.videoRewardAdLocation ?? "",
            gamesPlayedThisBootBeforeAdsOffered = cost.gamesPlayedThisBootBeforeAdsOffered,
            adPersistsWhenIgnored = cost.adPersistsWhenIgnored,
            attemptsWhilstAvailableBeforeUpgradeHint = cost.attemptsWhilstAvailableBeforeUpgradeHint,
            forceUpgradeOnHint = cost.forceUpgradeOnHint,
            freeUpgradeAfterUpgradingChance = cost.freeUpgradeAfterUpgradingChance,
        });
        var value = settings.value ?? new GameSettings.UpgradeSettings.Value();
        data.SetUpgradeValueObject(new UpgradeValue
        {
            exponential = value.exponential,
            quadratic = value.quadratic,
            initialValue = value.initialValue,
            increaseValue = value.increaseValue,
        });
        // Without a cap section isCapped is false, so purchases never stop and the maxLevel of 0
        // has no effect.
        var cap = settings.levelCapSettings;
        data.SetUpgradeLevelCapObject(new UpgradeLevelCap
        {
            isCapped = cap?.isCapped ?? false,
            cappedInternal = cap?.cappedInternal ?? false,
            maxLevel = cap?.maxLevel ?? 0,
        });
        // A null record makes CanDecay false. GetValue and TryDecay ask that first, because the
        // decay getters throw when there is no record.
        var decay = settings.decaySettings;
        data.SetDecaySettings(decay == null
            ? null
            : new UpgradeDecayData { minValue = decay.minValue, maxValue = decay.maxValue, decay = decay.decay, enabled = decay.enabled });
        return data;
    }
}

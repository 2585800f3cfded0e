/*
 * Keeps one upgrade's button in step with UpgradeManager, which holds the level and tuning, and
 * SimpleBank, which holds the coins. OnStart loads the texts and price, counts the start-up and
 * may set up a video offer; after that UpdateUI redraws on balance changes and purchases.
 * m_costType decides which path OnPressed takes, and either path, when it succeeds, goes through
 * Manager.Upgrade. The upgrade must be registered under m_type before OnStart, since the manager
 * throws on an unknown name.
 */
namespace ZVGameplay;

/// <summary>
/// The button of one upgrade: its name, level, price and benefit; it buys the next level with coins, offers it for
/// a rewarded video when the player keeps failing to afford it (or by chance right after a purchase), and shows
/// a hint when the upgrade is worth buying.
/// </summary>
public sealed class UpgradeButton : BaseBehaviour
{
    /// <summary>How the next press pays.</summary>
    public enum CostType
    {
        MONEY = 0,
        VIDEO = 1,
    }

    public const string ANIM_DEFAULT = "Default";
    public const string ANIM_VIDEOREWARD = "VideoReward";
    public const string ANIM_DISABLED = "Disabled";
    public const string ANIM_MAX = "Max";
    public const string ANIM_PRESS = "Press";
    public const float VFX_PRESS_SPAWN_TIME = 1f;
    public const string MAX_TEXT = "UpgradeButtons.Max";

    /// <summary>
    /// These three are saved with m_type as sub-key, so buttons of different types count apart and
    /// the counts outlast a run.
    /// </summary>
    const string AFFORD_KEY = "upgrade_afford_cost";
    const string UNAFFORD_KEY = "upgrade_unafford_cost";
    const string PURCHASED_KEY = "upgrade_purchased";
    /// <summary>
    /// Groups thousands and keeps at least one digit: 12500 shows as 12,500 where the culture
    /// groups with a comma, and 0 as 0.
    /// </summary>
    const string DEFAULT_COST_FORMAT = "#,##0";

    /// <summary>The level line, with "{0}" for the level, or its localisation key.</summary>
    public string m_levelString = "Level {0}";

    [Authored(Optional = true)]
    public Text? m_level;

    [Authored]
    public Text? m_cost;

    [Authored(Optional = true)]
    public Text? m_name;

    [Authored]
    public Button? m_button;

    /// <summary>The upgrade's name in the manager, and the sub-key of this button's save values.</summary>
    public string m_type = "";

    [Authored(Optional = true)]
    public Text? m_value;

    [Authored(Optional = true)]
    public SceneObject? m_FTUEUpgradeArrow;

    [Authored(Optional = true)]
    public SceneObject? m_uiBlocker;

    [Authored(Optional = true)]
    public UIAnimator? m_uiAnimator;

    [Authored(Optional = true)]
    public Template? m_onPressVFX;

    public string m_costValueFormat = "";

    /// <summary>
    /// The next level's price as last read from the manager. Affordable and CoinPurchase use this
    /// copy, so it must be refreshed after a level change before either relies on it.
    /// </summary>
    long m_upgradeCost;
    CostType m_costType = CostType.MONEY;
    /// <summary>
    /// Until OnStart sets this, OnEnable must not draw: the level text is not localised and the
    /// video offer not decided.
    /// </summary>
    bool m_started;
    /// <summary>
    /// Held in a field because OnDestroy must remove the same delegate instance; a fresh lambda
    /// would not match, and the static event would keep calling the button.
    /// </summary>
    readonly SimpleBank.LongDelegate m_moneyChanged;
    readonly UpgradeManager.BasicDelegate m_gameStarted;

    public UpgradeButton()
    {
        m_moneyChanged = _ => UpdateUI();
        m_gameStarted = OnGameStarted;
    }

    public CostType CurrentCostType => m_costType;

    public long UpgradeCost => m_upgradeCost;

    static UpgradeManager Manager => UpgradeManager.Instance;

    static long Balance => SimpleBank.Instance.Money;

    bool Affordable => Balance >= m_upgradeCost;

    protected override void OnCreate()
    {
        base.OnCreate();
        SimpleBank.MoneyValueChanged += m_moneyChanged;
        UpgradeManager.GameStarted += m_gameStarted;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        SimpleBank.MoneyValueChanged -= m_moneyChanged;
        UpgradeManager.GameStarted -= m_gameStarted;
    }

    protected override void OnStart()
    {
        m_started = true;
        if (m_name != null)
            m_name.Value = Manager.GetName(m_type);
        SetOrder();
        if (Manager.Localised)
            m_levelString = Zorvan.GetLocalisedText(m_levelString);
        // Affordable compares with m_upgradeCost, which is 0 until this read, so the price has to
        // come first.
        m_upgradeCost = Manager.GetCost(m_type);
        // Adds one per start-up with enough coins. UpdateHint weighs the count against the hint
        // target, and a coin purchase sets it back to 0.
        if (Affordable)
            Zorvan.IncrementAndSetInt(AFFORD_KEY, m_type);
        if (!string.IsNullOrEmpty(Manager.GetCostAdLocation(m_type)))
            TrySetUpVideoReward();
        UpdateUI();
    }

    protected override void OnEnable()
    {
        if (m_started)
            UpdateUI();
    }

    public void OnPressed()
    {
        if (m_costType == CostType.VIDEO)
            VideoPurchase();
        else
            CoinPurchase();
    }

    public void UpdateUI()
    {
        int level = Manager.GetLevel(m_type);
        // Levels are stored from 0 but shown from 1: stored level 4 reads "Level 5".
        if (m_level != null)
            m_level.Value = m_levelString.Replace("{0}", (level + 1).ToString(System.Globalization.CultureInfo.CurrentCulture), StringComparison.Ordinal);
        m_upgradeCost = Manager.GetCost(m_type, level);
        if (m_cost != null)
            m_cost.Value = Manager.GetCostFormatted(m_type, level, string.IsNullOrEmpty(m_costValueFormat) ? DEFAULT_COST_FORMAT : m_costValueFormat);
        if (m_value != null)
            m_value.Value = Manager.GetValueFormatted(m_type, level);
        // Stands before the two exits below so that the hint is also refreshed at the cap and
        // during a video offer.
        UpdateHint();

        if (IsAtLevelCap())
        {
            SetMaxLevelVisual();
            return;
        }

        // A video offer must stay pressable although the coins fall short, so the balance does not
        // decide the button's state here.
        if (m_costType != CostType.MONEY)
            return;
        bool affordable = Affordable;
        SetInteractable(affordable);
        m_uiAnimator?.PlayAnimation(affordable ? ANIM_DEFAULT : ANIM_DISABLED);
    }

    /// <summary>Switches to a video offer once the player has failed to afford the upgrade often enough.</summary>
    public void TrySetUpVideoReward()
    {
        // A video at the cap would buy a level past it.
        if (IsAtLevelCap())
            return;
        // Missing statistics count as 0 plays. Too few plays return before the unaffordable count
        // is touched.
        int plays = Umbrella.Core.GetUseStats()?.GetNumberOfPlaysThisBoot() ?? 0;
        if (plays < Manager.GetGamesPlayedThisBootForVideoReward(m_type))
            return;
        m_upgradeCost = Manager.GetCost(m_type);
        if (Affordable)
        {
            Zorvan.SetInt(UNAFFORD_KEY, 0, m_type);
            return;
        }

        // With a target of 3, the first two calls that find too few coins store 1 and 2 and
        // return; the third stores 3 and offers the video. A target of 0 or 1 offers it at the
        // first such call.
        int unaffordable = Zorvan.IncrementAndSetInt(UNAFFORD_KEY, m_type);
        int target = Manager.GetCantAffordVideoRewardTarget(m_type);
        if (target < 0 || unaffordable < target)
            return;
        OfferVideo();
    }

    public void SetOrder()
    {
        int order = Manager.GetOrder(m_type);
        if (order >= 0)
            Owner.Transform.SiblingIndex = order;
    }

    public bool IsAtLevelCap() => Manager.IsAtLevelCap(m_type);

    public void EnableUpgradeHint(bool enable)
    {
        // The flag must be set before the blocker is updated, because AreAllHintsActive reads it
        // together with the flags of the other upgrades.
        Manager.SetUpgradeHintActive(m_type, enable);
        m_FTUEUpgradeArrow?.SetActive(enable);
        if (m_uiBlocker != null && Manager.GetForceUpdateOnHint(m_type))
            m_uiBlocker.SetActive(Manager.AreAllHintsActive());
    }

    public void SetMaxLevelVisual()
    {
        var max = Zorvan.GetLocalisedText(MAX_TEXT);
        if (m_level != null)
            m_level.Value = max;
        if (m_cost != null)
            m_cost.Value = max;
        SetInteractable(false);
        m_uiAnimator?.PlayAnimation(ANIM_MAX);
    }

    public void SetToDefaultState() => m_uiAnimator?.PlayAnimation(Balance < m_upgradeCost ? ANIM_DISABLED : ANIM_DEFAULT);

    public void SpawnPressVFX()
    {
        if (m_onPressVFX == null)
            return;
        var effect = m_onPressVFX.Instantiate(Owner.Transform);
        effect.SetActive(true);
        effect.AddComponent<KillMePlease>().m_killTime = VFX_PRESS_SPAWN_TIME;
    }

    public void PlayPressAnim() => m_uiAnimator?.PlayAnimation(ANIM_PRESS, SetToDefaultState);

    /// <summary>
    /// The draw starts at 0 and must lie below the chance, so a chance of 0 never passes.
    /// </summary>
    public bool RandomVideoRewardChance() => RandomSource.Shared.Range(0, 100) < Manager.GetFreeUpgradeAfterUpgradingChance(m_type);

    public bool HasAnimations() => m_uiAnimator != null;

    void CoinPurchase()
    {
        // The cap is tested first so that no coins are taken for a level that cannot be gained.
        if (IsAtLevelCap() || !SimpleBank.Instance.Purchase(m_upgradeCost))
        {
            SetInteractable(false);
            return;
        }

        if (Umbrella.Audio?.AudioSoundList is { } sounds)
            Zorvan.PlayOneShotSFX(sounds.UpgradeButton, 1f, 2, 1f);
        Zorvan.SetInt(AFFORD_KEY, 0, m_type);
        SpawnPressVFX();
        Manager.Upgrade(m_type, false);
        Zorvan.SetInt(UNAFFORD_KEY, 0, m_type);
        if (!Zorvan.GetBool(PURCHASED_KEY, false, m_type))
            Zorvan.SetBool(PURCHASED_KEY, true, m_type);
        // Rereads the price at the new level, so the tests below concern the next purchase, not
        // the one just paid. The saved marks are written earlier because the hint depends on them.
        UpdateUI();
        if (HasAnimations())
        {
            if (IsAtLevelCap())
                SetMaxLevelVisual();
            else
                SetToDefaultState();
        }

        // Never at the cap: the video would buy a level past it.
        if (!Affordable && !IsAtLevelCap() && Manager.GetFreeUpgradeAfterUpgrading(m_type) && RandomVideoRewardChance() &&
            !string.IsNullOrEmpty(Manager.GetCostAdLocation(m_type)))
            OfferVideo();
    }

    void VideoPurchase() => Zorvan.ShowRewardAd(Manager.GetCostAdLocation(m_type), OnVideoSucceeded, UpdateUI);

    void OnVideoSucceeded()
    {
        // The video ends some time after the press, and the button may be gone by then.
        if (!IsAlive)
            return;
        Zorvan.SetInt(UNAFFORD_KEY, 0, m_type);
        // Must precede UpdateUI, which would otherwise return before setting the button by the
        // balance. The afford and purchased marks stay untouched, as only coin purchases change
        // them.
        m_costType = CostType.MONEY;
        if (IsAtLevelCap())
        {
            // An offer made before the cap was reached must not buy past it.
            UpdateUI();
            return;
        }

        Manager.Upgrade(m_type, true);
        UpdateUI();
        if (IsAtLevelCap())
            SetMaxLevelVisual();
        else
            SetToDefaultState();
        SpawnPressVFX();
    }

    void OfferVideo()
    {
        m_uiAnimator?.PlayAnimation(ANIM_VIDEOREWARD);
        m_costType = CostType.VIDEO;
        SetInteractable(true);
        Zorvan.IncreaseRewardAdOfferedCount();
    }

    void UpdateHint()
    {
        if (m_FTUEUpgradeArrow == null)
            return;
        if (IsAtLevelCap())
        {
            EnableUpgradeHint(false);
            return;
        }

        int attempts = Zorvan.GetInt(AFFORD_KEY, 0, m_type);
        int target = Manager.GetAttemptsWhilstAvailableBeforeUpgradeHint(m_type);
        bool affordable = Affordable;
        // With a target of 3 and 2 counted start-ups, an affordable upgrade shows the hint only if
        // it was never bought with coins. At 3 it shows regardless of earlier purchases, unless a
        // video is on offer, when the hint stays as it was. Too few coins always hide it.
        if (target == -1 || attempts < target || !affordable)
            EnableUpgradeHint(affordable && !Zorvan.GetBool(PURCHASED_KEY, false, m_type));
        else if (m_costType != CostType.VIDEO)
            EnableUpgradeHint(true);
    }

    void OnGameStarted()
    {
        // Unless the offer persists, the saved count starts again from 0, so a new offer needs the
        // full number of unaffordable checks.
        if (!Manager.GetAdPersists(m_type) && m_costType == CostType.VIDEO)
            Zorvan.SetInt(UNAFFORD_KEY, 0, m_type);
    }

    void SetInteractable(bool interactable)
    {
        if (m_button != null)
            m_button.Interactable = interactable;
    }
}

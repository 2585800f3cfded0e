/*
 * Shows both sides' power during forging, driven by gameplay events it subscribes to on creation.
 * OnStart blanks the icons and replays the current forge state; the first choosing station then
 * schedules Intro, which fills in icons and numbers and passes on to AfterIntro for the idle or
 * the bonus clip. Later awards rewrite the player's number from GameData and pulse it; the power
 * itself is only read here. Award labels are placed with the canvas found in OnStart and the
 * camera taken when the intro is scheduled.
 */
using System.Globalization;
using ZVGameplay;

/// <summary>
/// The forging HUD of both powers: the two characters' and weapons' icons and numbers. It comes in at the first
/// choosing station, plays a bought rematch bonus, pulses at every award and goes out when the duel starts.
/// </summary>
public sealed class PowerDisplayScreen : Component
{
    public const string ANIM_POWERDISPLAY_INTRO = "PowerDisplay-Intro";
    public const string ANIM_POWERDISPLAY_IDLE = "PowerDisplay-IDLE";
    public const string ANIM_POWERDISPLAY_OUTRO = "PowerDisplay-Outro";
    public const string ANIM_BONUS_POWER = "PowerDisplay-BonusPower";
    /// <summary>
    /// Used when no rematch bonus is stored; a stored one above 0 selects BONUS_INTRO_DELAY, so the
    /// intro is scheduled with no wait.
    /// </summary>
    public const float STANDARD_INTRO_DELAY = 3.75f;
    public const float BONUS_INTRO_DELAY = 0f;

    /// <summary>Seconds from the duel's start to the outro.</summary>
    public const float OUTRO_DELAY = 1f;

    const string ADDITIONAL_POWER_KEY = "additional_power";

    [Authored(Optional = true)]
    public UIAnimator? m_animator;

    [Authored]
    public Text? m_playerPowerText;

    [Authored]
    public Text? m_opponentPowerText;

    [Authored(Optional = true)]
    public Text? m_bonusPowerText;

    [Authored(Optional = true)]
    public Image? m_playerIcon;

    [Authored(Optional = true)]
    public RawImage? m_opponentIcon;

    [Authored(Optional = true)]
    public RawImage? m_playerWeapIcon;

    [Authored(Optional = true)]
    public RawImage? m_opponentWeapIcon;

    [Authored(Optional = true)]
    public Template? m_powerUpgradePrefab;

    [Authored(Optional = true)]
    public Colour m_powerBonusColor = Colour.Hex("#FFC933");

    /// <summary>
    /// Null until the intro is scheduled; OnWorldSpaceFeedback ignores awards until then.
    /// </summary>
    Camera? m_mainCam;
    Canvas? m_canvas;
    /// <summary>
    /// Set when the intro is scheduled, not when it plays, so a second choosing station reached
    /// during the delay can't schedule another.
    /// </summary>
    bool m_hasIntroed;
    Colour m_defaultPowerColor = Colour.White;
    /// <summary>
    /// The latest number pulse, kept so that the next award can stop it.
    /// </summary>
    Routine? m_pulse;

    protected override void OnCreate()
    {
        GameplayEvents.PlayerWeaponPowerIncremented += OnPowerIncremented;
        GameplayEvents.PlayerWeaponPowerWorldSpaceFeedback += OnWorldSpaceFeedback;
        GameplayEvents.NewMouldSelectedEvent += NewMouldActions;
        GameplayEvents.ForgeStateChangedEvent += OnForgeStateChanged;
    }

    /// <summary>
    /// Mirrors OnCreate one for one. The events are static and would otherwise keep calling
    /// handlers on a destroyed HUD, so a new subscription needs its removal here.
    /// </summary>
    protected override void OnDestroy()
    {
        GameplayEvents.PlayerWeaponPowerIncremented -= OnPowerIncremented;
        GameplayEvents.PlayerWeaponPowerWorldSpaceFeedback -= OnWorldSpaceFeedback;
        GameplayEvents.NewMouldSelectedEvent -= NewMouldActions;
        GameplayEvents.ForgeStateChangedEvent -= OnForgeStateChanged;
    }

    protected override void OnStart()
    {
        Show(m_opponentIcon, null);
        Show(m_opponentWeapIcon, null);
        Show(m_playerWeapIcon, null);
        if (m_playerIcon != null)
            m_playerIcon.Colour = Colour.Clear;
        // The authored colour has to be read before AddBonus can tint the number; AfterIntro puts
        // it back when there is no bonus.
        if (m_playerPowerText != null)
            m_defaultPowerColor = m_playerPowerText.Colour;
        m_hasIntroed = false;
        m_canvas = GetComponentInParent<Canvas>();
        // Replays the state the forge is already in, because a change raised before this HUD
        // subscribed would otherwise be missed. It must follow the reset of m_hasIntroed, which it
        // may set at once.
        OnForgeStateChanged(ForgeController.Instance.GetState());
    }

    /// <summary>The rematch bonus as it would be bought now.</summary>
    public static int GetPowerForRematch() =>
        PowerCalculator.RematchBonus(VorlicSettingsSource.Power.additionalPowerOnRematch, PowerCalculator.GetPlayersPotentialPower());

    void OnForgeStateChanged(ForgeController.GameState state)
    {
        // The two patterns are joined before && applies, so the flag guards both stations. With
        // MOULD_SELECT followed by METAL_SMELTING, the first schedules the intro and the second
        // matches neither branch.
        if (state is ForgeController.GameState.MOULD_SELECT or ForgeController.GameState.METAL_SMELTING && !m_hasIntroed)
        {
            var delay = Zorvan.GetInt(ADDITIONAL_POWER_KEY, 0) > 0 ? BONUS_INTRO_DELAY : STANDARD_INTRO_DELAY;
            StartRoutine(CoroutineUtils.Delay(delay, Intro));
            m_mainCam = Camera.Main;
            m_hasIntroed = true;
        }
        else if (state == ForgeController.GameState.JUDGING)
        {
            StartRoutine(CoroutineUtils.Delay(OUTRO_DELAY, () => m_animator?.PlayAnimation(ANIM_POWERDISPLAY_OUTRO)));
        }
    }

    void Intro()
    {
        // Opponent data is read here, after the delay, so the HUD shows what GameData holds when
        // the intro starts.
        var opponents = OpponentManager.Instance;
        var model = GameData.s_specialOpponentGame ? opponents.GetSpecialOpponentModel() : opponents.GetOpponentModel();
        if (m_opponentPowerText != null)
            m_opponentPowerText.Value = GameData.s_opponentPower.ToString(CultureInfo.InvariantCulture);
        Show(m_opponentIcon, model.UIIcon);
        Show(m_opponentWeapIcon, GameData.s_opponentWeaponData?.weaponIcon);

        // The weapon chosen this round, when there is one; before the choice, the best owned.
        var weaponId = GameData.s_playerWeaponID.Length > 0 ? GameData.s_playerWeaponID : WeaponManager.Instance.GetBestUnlockedWeapon()?.weaponID ?? "";
        NewMouldActions(weaponId);
        if (m_playerIcon != null)
        {
            m_playerIcon.Sprite = ProjectCosmeticManager.Instance.GetCurrentCosmetic().buttonImage;
            // An image without a sprite would draw as a solid rectangle, so it is made transparent
            // instead.
            m_playerIcon.Colour = m_playerIcon.Sprite == null ? Colour.Clear : Colour.White;
        }
        m_animator.PlayThen(ANIM_POWERDISPLAY_INTRO, AfterIntro);
    }

    void AfterIntro()
    {
        // The stored value only decides whether the bonus clip plays; it is not cleared here.
        var bonus = Zorvan.GetInt(ADDITIONAL_POWER_KEY, 0);
        if (bonus <= 0)
        {
            m_animator?.PlayAnimation(ANIM_POWERDISPLAY_IDLE);
            SetPlayerColour(m_defaultPowerColor);
            return;
        }

        if (m_bonusPowerText != null)
            m_bonusPowerText.Value = string.Format(CultureInfo.InvariantCulture, "+{0}", GetPowerForRematch());

        void AddBonus()
        {
            // The power rule has counted the bonus already; here it is only shown.
            UpdatePlayerPower();
            SetPlayerColour(m_powerBonusColor);
        }

        // The new number and its tint wait for the end of the bonus clip.
        m_animator.PlayThen(ANIM_BONUS_POWER, AddBonus);
    }

    void SetPlayerColour(Colour colour)
    {
        if (m_playerPowerText != null)
            m_playerPowerText.Colour = colour;
    }

    /// <summary>
    /// Serves both the weapon-choice event and Intro. It writes the number without a pulse, and an
    /// id with no weapon data clears the icon.
    /// </summary>
    void NewMouldActions(string id)
    {
        ShowPlayerPower();
        Show(m_playerWeapIcon, WeaponManager.Instance.GetWeaponDataFromID(id)?.weaponIcon);
    }

    /// <summary>
    /// The amount is ignored: the number shown is the total in GameData, so repeated or combined
    /// awards can't make the display drift.
    /// </summary>
    void OnPowerIncremented(int amount) => UpdatePlayerPower();

    /// <summary>A picture, or nothing at all where there is none: never a blank square.</summary>
    static void Show(RawImage? image, Texture? texture)
    {
        if (image == null)
            return;
        image.Texture = texture;
        image.Colour = texture == null ? Colour.Clear : Colour.White;
    }

    void ShowPlayerPower()
    {
        if (m_playerPowerText != null)
            m_playerPowerText.Value = GameData.s_playerPower.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The number pulse of an award: up to 1.5 in 0.1 s, back with a bounce in 0.5 s.</summary>
    void UpdatePlayerPower()
    {
        ShowPlayerPower();
        if (m_playerPowerText == null)
            return;
        var number = m_playerPowerText.Transform;
        // Two pulses running together would both write the scale, so the earlier one is stopped.
        // The new one starts from scale 1, whatever size the number had reached.
        StopRoutine(m_pulse);
        m_pulse = StartRoutine(Pulse(number));
    }

    static IEnumerator Pulse(Transform number)
    {
        yield return CoroutineUtils.ScaleTo(number, Vector3.One, Vector3.One * 1.5f, 0.1f);
        yield return CoroutineUtils.ScaleTo(number, Vector3.One * 1.5f, Vector3.One, 0.5f, ZVEase.Type.IN_OUT_BOUNCE);
    }

    void OnWorldSpaceFeedback(int power, Vector3 worldPos)
    {
        if (m_powerUpgradePrefab == null || m_mainCam == null || m_canvas == null)
            return;
        var label = m_powerUpgradePrefab.Instantiate(Transform.Parent).GetComponent<PowerUpgradeUI>();
        if (label == null)
            return;
        // Viewport coordinates run from 0 to 1 across the view, while the label's position is
        // measured from the canvas centre, hence the half size taken off. On a canvas 1000 wide, X
        // 0.75 gives 750 - 500 = 250 right of centre, and 0.5 gives 0.
        var v = m_mainCam.WorldToViewportPoint(worldPos);
        var size = m_canvas.RectTransform.Rect.Size;
        label.Rect.AnchoredPosition = new Vector2(v.X * size.X - size.X / 2f, v.Y * size.Y - size.Y / 2f);
        label.Owner.SetActive(true);
        label.SetPowerValue(power);
        UpdatePlayerPower();
    }
}

/// <summary>One weapon on the mould bar: an owned weapon is chosen, an affordable one bought, a dear one shows its price.</summary>
public sealed class MouldSelectButton : Component
{
    [Authored] public Text? m_text;
    [Authored] public Image? m_icon;
    [Authored] public SceneObject? m_lockObj;
    [Authored] public Text? m_unlockCostText;
    [Authored] public Image? m_bgImage;
    public Colour m_selectedColour = Colour.Hex("#4CD964");
    public Colour m_unselectedColour = Colour.Hex("#FFF6E5");
    public Colour m_lockedColour = Colour.Hex("#9C93B0");
    public Colour m_lockedIconColour = new(0.25f, 0.22f, 0.3f);
    [Authored] public SceneObject? m_buyObject;
    [Authored] public SceneObject? m_ftueHand;
    [Authored] public SceneObject? m_powerContainer;

    /// <summary>The price on an affordable card's buy button, so the player sees what the weapon costs before buying.</summary>
    [Authored(Optional = true)] public Text? m_buyCostText;
    string m_weaponID = "";
    bool m_isLocked;
    Action<bool>? m_pressedCallback;

    public string WeaponID => m_weaponID;

    public bool IsLocked => m_isLocked;

    protected override void OnCreate() => GameplayEvents.NewMouldSelectedEvent += OnMouldSelected;

    protected override void OnDestroy() => GameplayEvents.NewMouldSelectedEvent -= OnMouldSelected;

    protected override void OnStart() => UnSelect();

    void OnMouldSelected(string id)
    {
        if (id != m_weaponID)
            UnSelect();
    }

    public void Configure(string weaponID, Action<bool>? buttonPressedCallback)
    {
        var weapons = WeaponManager.Instance;
        m_weaponID = weaponID;
        m_pressedCallback = buttonPressedCallback;
        if (m_text != null)
            m_text.Value = weapons.GetWeaponMaxPowerFromID(weaponID).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (m_icon != null)
            m_icon.Sprite = Sprites.Of(weapons.GetWeaponDataFromID(weaponID)?.weaponMouldIcon);
        if (m_bgImage != null)
            m_bgImage.Colour = m_unselectedColour;
        if (weapons.IsWeaponUnlocked(weaponID))
            Unlocked();
        else if (SimpleBank.Instance.CanAfford(weapons.GetWeaponCostFromID(weaponID)))
            SetupToBuy();
        else
            Locked();
    }

    public void Unlocked()
    {
        m_isLocked = false;
        m_buyObject?.SetActive(false);
        m_ftueHand?.SetActive(false);
        m_lockObj?.SetActive(false);
        m_powerContainer?.SetActive(true);
        if (m_icon != null)
            m_icon.Colour = Colour.White;
    }

    public void SetupToBuy()
    {
        m_isLocked = true;
        m_lockObj?.SetActive(false);
        m_buyObject?.SetActive(true);
        m_ftueHand?.SetActive(true);
        m_powerContainer?.SetActive(false);
        if (m_buyCostText != null)
            m_buyCostText.Value = WeaponManager.Instance.GetWeaponCostFromID(m_weaponID).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (m_icon != null)
            m_icon.Colour = Colour.White;
    }

    public void Locked()
    {
        m_isLocked = true;
        m_lockObj?.SetActive(true);
        m_buyObject?.SetActive(false);
        if (m_unlockCostText != null)
            m_unlockCostText.Value = WeaponManager.Instance.GetWeaponCostFromID(m_weaponID).ToString(System.Globalization.CultureInfo.InvariantCulture);
        m_ftueHand?.SetActive(false);
        m_powerContainer?.SetActive(false);
        if (m_bgImage != null)
            m_bgImage.Colour = m_lockedColour;
        if (m_icon != null)
            m_icon.Colour = m_lockedIconColour;
    }

    /// <summary>Chooses an owned weapon; buys a locked one the bank can pay for, testing ownership before any coin is taken.</summary>
    public void Pressed()
    {
        if (!m_isLocked)
        {
            GameplayEvents.SendNewMouldSelectedEvent(m_weaponID);
            Select(false);
            return;
        }

        var weapons = WeaponManager.Instance;
        var cost = weapons.GetWeaponCostFromID(m_weaponID);
        if (!SimpleBank.Instance.CanAfford(cost))
            return;

        // An owned weapon is chosen for free: the coins are only taken for a weapon not yet owned.
        if (weapons.IsWeaponUnlocked(m_weaponID))
        {
            Unlocked();
            GameplayEvents.SendNewMouldSelectedEvent(m_weaponID);
            Select(false);
            return;
        }

        if (!SimpleBank.Instance.Purchase(cost) || !weapons.TryUnlockWeapon(m_weaponID))
            return;
        GameplayEvents.SendNewMouldSelectedEvent(m_weaponID);
        Unlocked();
        Select(true);
    }

    public void Select(bool didUnlock)
    {
        if (m_bgImage != null)
            m_bgImage.Colour = m_selectedColour;
        m_pressedCallback?.Invoke(didUnlock);
    }

    /// <summary>
    /// Clears the highlight, on a locked card too: before its first frame and whenever another weapon is chosen, so
    /// that after any rebuild no card stands out. A locked card keeps its lock, its price and its dimmed icon.
    /// </summary>
    public void UnSelect()
    {
        if (m_bgImage != null)
            m_bgImage.Colour = m_unselectedColour;
    }
}

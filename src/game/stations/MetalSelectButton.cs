/// <summary>
/// One metal on the metal bar: a tap drops one ingot, a hold one every quarter of a second; a locked metal shows its
/// lock and, where the settings allow, a video button that unlocks it.
/// </summary>
public sealed class MetalSelectButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public const float SPAWN_RATE = 0.25f;
    public const float TIME_BEFORE_SPAWN = 0.25f;
    /// <summary>
    /// Compared with the scroll velocity after VELOCITY_MULTI, so the limit is reached at a raw
    /// velocity of 175.
    /// </summary>
    public const float MIN_SCROLL_VELOCITY = 17.5f;
    public const float VELOCITY_MULTI = 0.1f;

    [Authored] public Image? m_metalImage;
    [Authored] public SceneObject? m_lock;
    [Authored] public SceneObject? m_fade;
    [Authored] public SceneObject? m_VRUnlock;
    [Authored] public SceneObject? m_ftueHand;
    [Authored(Optional = true)] public Text? m_name;
    ScrollRect? m_parentScrollRect;
    string m_metalID = "";
    bool m_buttonPressed;
    float m_buttonHeldTimer;
    /// <summary>
    /// Set for a metal not yet unlocked and also by DisableInput, so IsLocked means that the button
    /// takes no presses, not that the metal is still to be earned.
    /// </summary>
    bool m_isButtonLocked;
    bool m_isWarmedUp;
    bool m_dragged;

    public string MetalID => m_metalID;

    public bool IsLocked => m_isButtonLocked;

    protected override void OnCreate()
    {
        GameplayEvents.AllMetalDispencedEvent += GameplayEvents_AllMetalHitJugEvent;
        GameplayEvents.MetalSelectedEvent += GameplayEvents_MetalSelectedEvent;
    }

    protected override void OnDestroy()
    {
        GameplayEvents.AllMetalDispencedEvent -= GameplayEvents_AllMetalHitJugEvent;
        GameplayEvents.MetalSelectedEvent -= GameplayEvents_MetalSelectedEvent;
    }

    void GameplayEvents_AllMetalHitJugEvent() => DisableInput();

    void GameplayEvents_MetalSelectedEvent(string id)
    {
        if (id != m_metalID)
            m_ftueHand?.SetActive(false);
    }

    public void Configure(MetalScriptable metal, ScrollRect? scrollRect)
    {
        m_parentScrollRect = scrollRect;
        // Set before the unlock check, because both the check and Locked look the metal up by this
        // ID.
        m_metalID = metal.unlockClientID;
        if (m_metalImage != null)
            m_metalImage.Sprite = Sprites.Of(metal.dispenserIcon);
        if (m_name != null)
            m_name.Value = Zorvan.GetLocalisedText(metal.localKey);
        if (ToolUnlockManager.Instance.HasUnlockedItem(m_metalID))
            Unlocked();
        else
            Locked();
        // Hidden last, so SetAsLastUnlocked has an effect only when called after Configure.
        m_ftueHand?.SetActive(false);
    }

    public void Unlocked()
    {
        m_isButtonLocked = false;
        m_lock?.SetActive(false);
        m_VRUnlock?.SetActive(false);
        m_fade?.SetActive(false);
    }

    public void Locked()
    {
        m_isButtonLocked = true;
        m_fade?.SetActive(true);
        m_lock?.SetActive(true);
        var ingots = VorlicSettingsSource.Ingots;
        // When the setting is off, the video button keeps the state it had. A missing list counts
        // as not naming this metal.
        if (ingots.ingotsForFree)
            m_VRUnlock?.SetActive(ingots.RVIngots?.Contains(m_metalID) ?? false);
    }

    public void FirstLockedActions()
    {
        if (VorlicSettingsSource.Ingots.nextIngotAvailableForRV)
            m_VRUnlock?.SetActive(true);
    }

    public void LockedActions()
    {
        if (VorlicSettingsSource.Ingots.unclaimedIngotsAreAvailableForRV && ToolUnlockManager.Instance.IsItemOverUnlockLevel(m_metalID))
            m_VRUnlock?.SetActive(true);
    }

    public void SetAsLastUnlocked() => m_ftueHand?.SetActive(true);

    public void DisableInput()
    {
        // A metal that is locked already keeps its lock picture; one in use is only faded, without
        // the lock. Unlocked reverses either state.
        if (m_isButtonLocked)
            return;
        m_ftueHand?.SetActive(false);
        m_isButtonLocked = true;
        m_fade?.SetActive(true);
        m_lock?.SetActive(false);
    }

    public void OnButtonPressed() => GameplayEvents.SendMetalSelectedEvent(m_metalID);

    public void OnVRUnlockPressed() => Zorvan.ShowRewardAd(AdLocations.Reward.NEW_INGOT_FROM_METAL_SELECTION, () =>
    {
        // Runs only when the ad call invokes the callback: the unlock is recorded first, then the
        // button opens.
        ToolUnlockManager.Instance.ForceUnlockItem(m_metalID);
        Unlocked();
    });

    /// <summary>
    /// Without a scroll rect the speed is zero, so scrolling never blocks a press.
    /// </summary>
    float ScrollSpeed => (m_parentScrollRect?.Velocity.Length() ?? 0f) * VELOCITY_MULTI;

    public void OnPointerDown(PointerEventData data)
    {
        if (m_isButtonLocked || ScrollSpeed >= MIN_SCROLL_VELOCITY)
            return;
        m_buttonHeldTimer = 0f;
        m_buttonPressed = true;
        m_isWarmedUp = false;
        m_dragged = false;
    }

    public void OnPointerUp(PointerEventData data)
    {
        // Also ends here when the press was refused at the start or when OnUpdate cancelled it
        // because the bar was scrolling.
        if (!m_buttonPressed)
            return;
        m_buttonPressed = false;
        if (m_isButtonLocked || data.Dragging || m_dragged)
            return;
        m_ftueHand?.SetActive(true);
        StartRoutine(TapCheck());
    }

    System.Collections.IEnumerator TapCheck()
    {
        // Two frames pass so that a flick can show up in the scroll velocity before the tap
        // counts. A hold that has already dropped ingots has set m_isWarmedUp, so letting go adds
        // no extra one.
        yield return null;
        yield return null;
        if (!m_isWarmedUp && ScrollSpeed < MIN_SCROLL_VELOCITY && !m_isButtonLocked)
        {
            GameplayEvents.SendMetalSelectedEvent(m_metalID);
            m_buttonHeldTimer = 0f;
        }
    }

    protected override void OnUpdate()
    {
        if (!m_buttonPressed || m_isButtonLocked)
            return;
        // A press that turns into a scroll is dropped for good; the finger has to come down again
        // to select.
        if (ScrollSpeed > MIN_SCROLL_VELOCITY)
        {
            m_buttonPressed = false;
            m_dragged = true;
            m_buttonHeldTimer = 0f;
            return;
        }

        // The timer restarts from zero and loses any excess, so the gap rounds up to whole frames:
        // with frames of 0.1 s it reads 0.1, 0.2, 0.3, drops an ingot at 0.3 and needs another 0.3
        // s for the next.
        m_buttonHeldTimer += Time.DeltaTime;
        if (m_buttonHeldTimer > TIME_BEFORE_SPAWN || m_isWarmedUp)
        {
            if (m_buttonHeldTimer >= SPAWN_RATE)
            {
                GameplayEvents.SendMetalSelectedEvent(m_metalID);
                // The button hides its own hand here, since its handler for the selection event
                // reacts only to other metals.
                m_ftueHand?.SetActive(false);
                m_buttonHeldTimer = 0f;
            }

            m_isWarmedUp = true;
        }
    }
}

/// <summary>
/// The offer of a new tool or metal at the round's end: its model turns in a showcase, and the player claims it
/// for a video (or free, for metals when the settings say so) or turns it down. The first answer wins.
/// </summary>
public sealed class PopupNewItemUnlocked : PopUpBase, INewItemPopup
{
    public const string PREFAB_NAME = "Prefabs/Popups/PopUpNewItemUnlocked";

    [Authored]
    public SceneObject? m_noThanksButton;

    /// <summary>Claims by video.</summary>
    [Authored]
    public SceneObject? m_claimButton;

    [Authored]
    public SceneObject? m_claimFreeButton;

    [Authored(Optional = true)]
    public Text? m_toolNameText;

    [Authored]
    public Text? m_titleText;

    Action<ItemUnlockManager.UnlockItemResult>? m_completeCallback;
    UnlockableScriptable? m_currentUnlockable;
    readonly string m_newToolKey = "NewItemUnlock.NewTool";
    readonly string m_newMaterialKey = "NewItemUnlock.NewMaterial";
    /// <summary>
    /// Set once by CloseAndTryCallback and tested by each answer path, so the item is claimed or
    /// turned down only once.
    /// </summary>
    bool m_answered;

    /// <summary>
    /// Static, so TryDoUnlockFlow can ask without holding a popup instance.
    /// </summary>
    static bool s_isShowing;

    /// <summary>A new-item popup is open; cleared when it closes, by its buttons or otherwise.</summary>
    public static bool IsShowing => s_isShowing;

    public UnlockableScriptable? Item => m_currentUnlockable;

    public void Configure(UnlockableScriptable item, Action<ItemUnlockManager.UnlockItemResult>? callback) => Config(item, callback);

    public void Config(UnlockableScriptable unlockable, Action<ItemUnlockManager.UnlockItemResult>? callback)
    {
        m_completeCallback = callback;
        s_isShowing = true;
        // Must be set before UpdateDisplay, which reads the item without a null check.
        m_currentUnlockable = unlockable;
        UpdateDisplay();
    }

    public void OnClaimPressed()
    {
        if (m_answered || m_currentUnlockable == null)
            return;
        var location = m_currentUnlockable is ToolScriptable ? AdLocations.Reward.UNLOCK_NEW_TOOL : AdLocations.Reward.NEW_INGOT;
        // Pressing claim does not count as an answer yet; only the success callback does, so the
        // player can still decline until then.
        Zorvan.ShowRewardAd(location, OnRewardAdSuccess);
    }

    public void OnClaimFreePressed() => OnRewardAdSuccess();

    public void OnRewardAdSuccess()
    {
        // Tested again because the popup may have been answered between the press and the end of
        // the video.
        if (m_answered || m_currentUnlockable == null)
            return;
        // The flag is written before the callback runs, so code reacting to the result already
        // finds the item saved as unlocked.
        ItemUnlockManager.Instance.UnlockItem(m_currentUnlockable.unlockClientID);
        CloseAndTryCallback(ItemUnlockManager.UnlockItemResult.ItemUnlocked);
    }

    public void OnNoThanksPressed()
    {
        if (m_answered || m_currentUnlockable == null)
            return;
        ItemUnlockManager.Instance.SetAsSkiptItem(m_currentUnlockable.unlockClientID);
        CloseAndTryCallback(ItemUnlockManager.UnlockItemResult.ItemRejected);
    }

    /// <summary>
    /// The value is 1 for a claim and 0 for a refusal; a free claim also reports 1, since it ends
    /// in the same ItemUnlocked result.
    /// </summary>
    public void SendHelvarEvent(string unlockID, bool rewarded) =>
        Umbrella.Analytics.AddEvent(new GameItemSchema(unlockID, rewarded ? 1 : 0, "video_reward"));

    /// <summary>
    /// The back button is refused: taking it as no-thanks could lose a tool for good, and closing without an answer
    /// would stall the round's end.
    /// </summary>
    protected override bool AllowHardBackButtonPress() => false;

    protected override void OnCreate()
    {
        base.OnCreate();
        // All three buttons start hidden; UnlockedFlow shows the ones that suit the offer.
        m_noThanksButton?.SetActive(false);
        m_claimButton?.SetActive(false);
        m_claimFreeButton?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        // Clears the flag even when the popup goes away unanswered; otherwise TryDoUnlockFlow
        // would go on returning early.
        s_isShowing = false;
        base.OnDestroy();
    }

    void UpdateDisplay()
    {
        var item = m_currentUnlockable!;
        if (m_toolNameText != null)
            m_toolNameText.Value = Umbrella.Localisation.GetLocalisedString(item.localKey);
        var isTool = item is ToolScriptable;
        if (m_titleText != null)
            m_titleText.Value = Zorvan.GetLocalisedText(isTool ? m_newToolKey : m_newMaterialKey);
        if (item.unlockModel != null)
            RecordingStudio.Instance.Setup(item.unlockModel, isTool);
        StartRoutine(UnlockedFlow());
        RecordingStudio.Instance.StartRecording();
    }

    IEnumerator UnlockedFlow()
    {
        RecordingStudio.Instance.StartRecording();
        var ingots = VorlicSettingsSource.Ingots;
        var item = m_currentUnlockable!;
        // Free needs three things: the setting is on, the item is a metal, and RVIngots does not
        // list it. Without ingot settings the first is false, so the video is asked for.
        var free = (ingots?.ingotsForFree ?? false) && ToolUnlockManager.Instance.IsMetal(item)
            && !(ingots?.RVIngots?.Contains(item.unlockClientID) ?? false);
        if (free)
        {
            m_claimFreeButton?.SetActive(true);
            // A free offer ends here, so it shows no refusal button and is not counted as an
            // offered reward video.
            yield break;
        }

        m_claimButton?.SetActive(true);
        Zorvan.IncreaseRewardAdOfferedCount();
        // The setting is in milliseconds, so 2500 waits 2.5 seconds before the refusal button
        // appears.
        yield return Wait.Seconds(VorlicSettingsSource.Tools.newToolContinueDelay / 1000f);
        // An answer given during the wait has already hidden the buttons, and this one must not
        // come back.
        if (!m_answered)
            m_noThanksButton?.SetActive(true);
    }

    void CloseAndTryCallback(ItemUnlockManager.UnlockItemResult result)
    {
        if (m_answered)
            return;
        // Set before anything else runs, so a second press or a late video result during the steps
        // below is ignored.
        m_answered = true;
        m_noThanksButton?.SetActive(false);
        m_claimButton?.SetActive(false);
        m_claimFreeButton?.SetActive(false);
        SendHelvarEvent(m_currentUnlockable!.unlockClientID, result == ItemUnlockManager.UnlockItemResult.ItemUnlocked);
        RecordingStudio.Instance.StopRecording();
        // Runs before Save, so flags the callback writes go into the same save. IsShowing is still
        // true at this point, so a TryDoUnlockFlow started from the callback returns without
        // offering anything.
        m_completeCallback?.Invoke(result);
        Zorvan.Save();
        s_isShowing = false;
        Close();
    }
}

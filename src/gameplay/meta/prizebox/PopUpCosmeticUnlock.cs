namespace ZVGameplay;

/// <summary>Announces a won cosmetic with its picture and name; it may award it and close by itself.</summary>
public sealed class PopUpCosmeticUnlock : PopUpBase
{
    public const string PREFAB_NAME = "Prefabs/Popups/PopUpCosmeticUnlock";
    public const float CLOSED_DELAY = 2f;

    [Authored]
    public Image? m_displayImage;

    [Authored(Optional = true)]
    public Text? m_displayName;

    Action? m_closeCallback;
    bool m_autoAwardUnlock = true;
    CosmeticData? m_unlockData;

    // The close button and the automatic close may both come; the cosmetic is awarded once.
    bool m_finished;

    public void Config(CosmeticData unlockData, Action? closeCallback, bool autoClose = false, bool awardOnClose = true)
    {
        m_unlockData = unlockData;
        m_autoAwardUnlock = awardOnClose;
        m_closeCallback = closeCallback;
        if (m_displayImage != null)
            m_displayImage.Sprite = unlockData.displayImage;
        if (m_displayName != null)
            m_displayName.Value = Zorvan.GetLocalisedText(unlockData.localKey);
        if (autoClose)
            StartRoutine(AutoClose());
    }

    public void OnCloseButtonPressed() => Finish(false);

    protected override bool AllowHardBackButtonPress() => false;

    IEnumerator AutoClose()
    {
        yield return Wait.Seconds(CLOSED_DELAY);
        Finish(true);
    }

    void Finish(bool withCallback)
    {
        if (m_finished)
            return;
        m_finished = true;
        if (m_autoAwardUnlock && m_unlockData != null)
            CosmeticManager.Instance.UnlockItemWithClientID(m_unlockData.clientID, true);
        if (withCallback)
            m_closeCallback?.Invoke();
        Close();
    }
}

namespace ZVGameplay;

/// <summary>
/// The prize box: nine closed chests and three keys. Each key opens a chest for coins, one chest may hold the next
/// cosmetic, and two rewarded videos each bring three keys more; closing pays the coins and awards the cosmetic once.
/// </summary>
public sealed class PopUpPrizeBox : PopUpBase
{
    /// <summary>A listener of the box's end: whether a cosmetic was won, and the coins earned.</summary>
    public delegate void ClosedDelegate(bool cosmeticUnlocked, long amountEarned);

    public const string PREFAB_NAME = "Prefabs/Popups/PopUpPrizeBox";
    public const int NUMBER_OF_CELLS = 9;
    public const int NUMBER_OF_KEYS = 3;
    public const int MAX_CELLS_CAN_UNLOCK = 9;
    public const int MAX_REWARD_VIDEOS = 2;
    public const float TIME_BETWEEN_WIGGLES = 2.5f;
    public const float CLOSE_DELAY = 2f;
    public const string ANIM_DOUBLEBUTTON_INTRO = "DoubleButton-Intro";
    public const string ANIM_DOUBLEBUTTON_PULSE = "DoubleButton-Pulse";

    static bool s_isShowing;

    [Authored]
    public Template? m_cell;

    [Authored]
    public Template? m_key;

    [Authored]
    public Transform? m_cellGrid;

    [Authored]
    public Transform? m_keyGrid;

    [Authored]
    public SceneObject? m_moreKeys;

    [Authored(Optional = true)]
    public UIAnimator? m_moreKeysAnim;

    [Authored]
    public SceneObject? m_closeButton;

    [Authored]
    public Image? m_bestUnlock;

    [Authored]
    public Sprite? m_bestFallback;

    List<int> m_unlocks = new();
    readonly List<PrizeBoxCell> m_cells = new();
    readonly List<PrizeBoxKeyCell> m_keys = new();
    int m_unlockIndex;
    int m_keyIndex = NUMBER_OF_KEYS - 1;
    int m_numberOfRewardVideosWatched;
    string m_clientIDOfUnlock = "";
    int m_prizeMoney;
    int m_cellsWaitingToOpenFinish;
    int m_attempts = 1;
    Routine? m_closeDelay;
    bool m_forceCosmeticApplied;
    CosmeticData? m_best;

    // The close button stays pressable through "Outro", and the box may also close itself: it pays once.
    bool m_closed;

    public static event ClosedDelegate? PopUpClosed;

    public static bool IsShowing() => s_isShowing;

    /// <summary>The cosmetic to win on this visit, or null.</summary>
    public CosmeticData? BestUnlock => m_best;

    public IReadOnlyList<PrizeBoxCell> Cells => m_cells;

    public int PrizeMoney => m_prizeMoney;

    public int KeysLeft => m_keyIndex + 1;

    public void Config(List<int> unlocks)
    {
        m_moreKeys?.SetActive(false);
        m_closeButton?.SetActive(false);
        m_unlocks = unlocks;
        m_best = CosmeticManager.Instance.GetNextUnlock(true);
        if (m_bestUnlock != null)
            m_bestUnlock.Sprite = m_best?.displayImage ?? m_bestFallback;
        for (int i = 0; i < NUMBER_OF_CELLS && m_cell != null; i++)
        {
            var cell = m_cell.Instantiate(m_cellGrid).GetComponent<PrizeBoxCell>()!;
            cell.Config(this);
            m_cells.Add(cell);
        }

        for (int i = 0; i < NUMBER_OF_KEYS && m_key != null; i++)
            m_keys.Add(m_key.Instantiate(m_keyGrid).GetComponent<PrizeBoxKeyCell>()!);
        s_isShowing = true;
        StartRoutine(WiggleRoutine());
    }

    public bool CanOpenMore() => !m_closed && m_keyIndex >= 0 && m_unlockIndex < MAX_CELLS_CAN_UNLOCK;

    public void SetUnlockID(string unlockID) => m_clientIDOfUnlock = unlockID;

    public void AddToPrizeMoney(int money) => m_prizeMoney += money;

    public void OpenAnimFinished() => m_cellsWaitingToOpenFinish--;

    /// <summary>What the next chest holds: -1 for the cosmetic, otherwise its coins.</summary>
    public int GetNextUnlockValue()
    {
        int n = m_unlockIndex++;
        var settings = PrizeManager.Settings;
        if (m_best != null && !CosmeticManager.Instance.HasUnlockedAllItemsInCosmeticOrder() && !m_forceCosmeticApplied)
        {
            // At most one chest a visit holds the cosmetic, whichever rule placed it.
            if (n == PrizeManager.GetCosmeticUnlockIndex())
            {
                m_forceCosmeticApplied = true;
                return -1;
            }

            if (Zorvan.GetInt(PrizeManager.VISITS_NO_COSMETIC_KEY, 0) >= (settings?.forceCosmeticAfterX ?? 0))
            {
                m_forceCosmeticApplied = true;
                return -1;
            }
        }

        return n < m_unlocks.Count ? m_unlocks[n] : 0;
    }

    /// <summary>Uses a key for the chest just opened; with none left, offers more or closes.</summary>
    public void OpenBox()
    {
        m_cellsWaitingToOpenFinish++;
        if (m_keyIndex >= 0 && m_keyIndex < m_keys.Count)
            m_keys[m_keyIndex].UseKey();
        m_keyIndex--;
        if (m_keyIndex >= 0)
            return;
        if (m_numberOfRewardVideosWatched < MAX_REWARD_VIDEOS)
        {
            StopRoutine(m_closeDelay);
            m_closeButton?.SetActive(false);
            m_closeDelay = StartRoutine(DelayedOffer());
        }
        else
        {
            StartRoutine(CloseWhenOpened());
        }
    }

    public void OnMoreKeysPressed()
    {
        if (m_closed)
            return;
        Zorvan.ShowRewardAd(PrizeManager.Settings?.adLocation ?? "", OnMoreKeysWatched, () => m_closeButton?.SetActive(true));
        m_closeButton?.SetActive(true);
    }

    public void OnClosePrizePopUpPressed()
    {
        if (m_closed)
            return;
        m_closed = true;
        Zorvan.IncrementAndSetInt(PrizeManager.CURRENT_INDEX_KEY, null, m_unlockIndex);
        SimpleBank.Instance.AddMoney(m_prizeMoney, "prize_box");
        if (m_clientIDOfUnlock.Length == 0)
        {
            Zorvan.IncrementAndSetInt(PrizeManager.VISITS_NO_COSMETIC_KEY);
        }
        else
        {
            Zorvan.SetInt(PrizeManager.VISITS_NO_COSMETIC_KEY, 0);
            CosmeticManager.Instance.UnlockItemWithClientID(m_clientIDOfUnlock, true);
        }

        Zorvan.IncrementAndSetInt(PrizeManager.VISITS_KEY);
        Zorvan.SetInt(PrizeManager.KEYS_KEY, 0);
        Close();
    }

    protected override bool AllowHardBackButtonPress() => false;

    // The listeners hear of the close first, while the box still counts as shown; the teardown follows.
    protected override void OnDestroy()
    {
        PopUpClosed?.Invoke(m_clientIDOfUnlock.Length > 0, m_prizeMoney);
        s_isShowing = false;
        base.OnDestroy();
        StopAllRoutines();
    }

    void OnMoreKeysWatched()
    {
        // A video that ends after the box has closed brings nothing: the visit is over.
        if (m_closed || !IsAlive)
            return;
        m_attempts++;
        m_numberOfRewardVideosWatched++;
        StopRoutine(m_closeDelay);
        m_moreKeys?.SetActive(false);
        m_closeButton?.SetActive(false);
        m_keyIndex = NUMBER_OF_KEYS - 1;
        foreach (var key in m_keys)
            key.ShowKey();
    }

    IEnumerator WiggleRoutine()
    {
        while (true)
        {
            yield return Wait.Seconds(TIME_BETWEEN_WIGGLES);
            m_cells.GetRandom()?.Wiggle();
        }
    }

    IEnumerator DelayedOffer()
    {
        yield return Wait.Until(() => m_cellsWaitingToOpenFinish <= 0);
        m_moreKeys?.SetActive(true);
        Zorvan.IncreaseRewardAdOfferedCount();
        m_moreKeysAnim?.PlayAnimation(ANIM_DOUBLEBUTTON_INTRO);
        yield return Wait.Seconds((PrizeManager.Settings?.timeBeforeNoThanksAppears ?? 0) / 1000);
        m_closeButton?.SetActive(true);
    }

    IEnumerator CloseWhenOpened()
    {
        yield return Wait.Until(() => m_cellsWaitingToOpenFinish <= 0);
        yield return Wait.Seconds(CLOSE_DELAY);
        OnClosePrizePopUpPressed();
    }
}

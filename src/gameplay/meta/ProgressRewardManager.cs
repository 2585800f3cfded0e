namespace ZVGameplay;

/// <summary>
/// The meter that fills a little after every round towards the next cosmetic: keeps each cosmetic's percent,
/// gives the percent of a round, and runs the popup that fills the meter and reports one <see cref="Result"/>.
/// </summary>
public sealed class ProgressRewardManager : MonoSingleton<ProgressRewardManager>
{
    /// <summary>A listener without arguments.</summary>
    public delegate void BaiscDelegate();

    /// <summary>A listener of a cosmetic's id and whether its meter is full.</summary>
    public delegate void StringBoolDelegate(string clientID, bool unlocked);

    /// <summary>A listener of a cosmetic's id.</summary>
    public delegate void StringDelegate(string clientID);

    /// <summary>What the flow ended with.</summary>
    public enum Result
    {
        AdRewardShown = 0,
        RewardRejected = 1,
        RewardInProgress = 2,
        PopupNotShown = 3,
    }

    public const float TARGET_PERCENT = 100f;
    const string PROGRESS_KEY = "progress_reward_current_progress";

    public static event BaiscDelegate? ItemFillStartedEvent;

    public static event StringBoolDelegate? ItemFillEndedEvent;

    public static event StringDelegate? ItemAtTargetPercent;

    public bool IsEnabled() => KitSettings.ProgressReward()?.isEnabled ?? false;

    public float GetRewardProgressFromClientID(string clientID) => GetSavedProgress(clientID);

    public void SetNewProgressForClientID(string clientID, float progress) => Zorvan.SetFloat(PROGRESS_KEY, progress, clientID);

    /// <summary>The percent of the round with that index: its override when one of 0 or more is listed, else the default.</summary>
    public int GetRewardIncreaseForLevel(int levelCompletionIndex)
    {
        var settings = KitSettings.ProgressReward();
        var overrides = settings?.progressTowardsRewardOverride;
        if (overrides != null && levelCompletionIndex >= 0 && levelCompletionIndex < overrides.Length && overrides[levelCompletionIndex] >= 0)
            return overrides[levelCompletionIndex];
        return GetDefaultReward();
    }

    public bool HasProgressedEnoughToUnlock(string clientID) => GetSavedProgress(clientID) >= TARGET_PERCENT;

    public void UserSkippedReward(string clientID) => SetNewProgressForClientID(clientID, 0f);

    /// <summary>
    /// Shows the popup when the feature is on and a cosmetic is left to fill; otherwise reports
    /// <see cref="Result.PopupNotShown"/> at once. While a popup shows, a second call does nothing at all.
    /// </summary>
    public void TryDoUnlockFlow(int levelForOverride, Action<Result>? callback)
    {
        if (!CosmeticManager.Instance.HasUnlockedAllItemsInCosmeticOrder())
        {
            if (PopUpProgressReward.IsShowing())
                return;

            // An id of the order that the catalogue lacks keeps the order unfinished for ever; with nothing
            // left to fill there is no popup to show.
            if (IsEnabled() && ChooseTarget() != null)
            {
                var popup = PopUpBase.ShowPopup<PopUpProgressReward>(PopUpProgressReward.PREFAB_NAME);
                if (popup != null)
                {
                    popup.Config(levelForOverride, callback);
                    return;
                }
            }
        }

        callback?.Invoke(Result.PopupNotShown);
    }

    /// <summary>
    /// The cosmetic whose meter fills next. A meter left full and unclaimed is forfeited: that cosmetic is skipped
    /// and its percent reset before the choice is made again.
    /// </summary>
    public CosmeticData? ChooseTarget()
    {
        var cosmetics = CosmeticManager.Instance;
        var target = cosmetics.GetNextUnlock();
        while (target != null && GetSavedProgress(target.clientID) >= TARGET_PERCENT)
        {
            cosmetics.SkipItemWithClientID(target.clientID);
            SetNewProgressForClientID(target.clientID, 0f);
            target = cosmetics.GetNextUnlock();
        }

        return target;
    }

    public static void SendItemFillStartedEvent() => ItemFillStartedEvent?.Invoke();

    public static void SendItemFillEndedEvent(string clientID, bool unlocked) => ItemFillEndedEvent?.Invoke(clientID, unlocked);

    public static void SendItemAtTargetPercent(string clientID) => ItemAtTargetPercent?.Invoke(clientID);

    internal static float GetSavedProgress(string clientID) => Zorvan.GetFloat(PROGRESS_KEY, 0f, clientID);

    int GetDefaultReward() => KitSettings.ProgressReward()?.progressTowardsRewardDefault ?? 0;
}

namespace ZVGameplay;

/// <summary>
/// The prize box's keeper: it hands out a key every few levels, works out the nine chests of the next visit, and
/// opens the box once three keys are held.
/// </summary>
public sealed class PrizeManager : MonoSingleton<PrizeManager>
{
    public const int NUMBER_OF_PRIZES = 9;
    public const int KEYS_NEEDED_FOR_UNLOCK = 3;

    public const string KEYS_KEY = "prize_box_keys";
    public const string CURRENT_INDEX_KEY = "prize_box_current_index";
    public const string VISITS_KEY = "visits_to_prize_box_screen";
    public const string VISITS_NO_COSMETIC_KEY = "visits_to_prize_box_screen_no_cosmetic";

    /// <summary>The prize box's settings, or null when the answer has none.</summary>
    public static GameSettings.PrizeBoxSettings? Settings => KitSettings.Current?.gameplaySettings?.prizeBoxSettings;

    public override void Init()
    {
    }

    /// <summary>The box works when its settings enable it and give it prizes to hand out.</summary>
    public bool IsEnabled() => Settings is { enabled: true, prizeOrder.Length: > 0 };

    public bool WillLevelGiveKey(int level)
    {
        int every = Settings?.giveKeyEveryX ?? 0;
        return IsEnabled() && level != 0 && every != 0 && level % every == 0;
    }

    public bool TryGiveKey(int level)
    {
        if (!WillLevelGiveKey(level))
            return false;
        Zorvan.IncrementAndSetInt(KEYS_KEY);
        return true;
    }

    public int GetKeyCount() => Zorvan.GetInt(KEYS_KEY, 0);

    /// <summary>The coins of the next visit's nine chests, in opening order.</summary>
    public List<int> GetNextUnlocks()
    {
        int start = Zorvan.GetInt(CURRENT_INDEX_KEY, 0);
        var unlocks = new List<int>(NUMBER_OF_PRIZES);
        for (int k = 0; k < NUMBER_OF_PRIZES; k++)
            unlocks.Add(GetWrappedPrize(start + k));
        return unlocks;
    }

    /// <summary>Opens the box when three keys are held; otherwise goes straight on with the callback.</summary>
    public bool TryDoUnlockFlow(Action? callback)
    {
        if (PopUpPrizeBox.IsShowing())
            return false;
        if (IsEnabled() && GetKeyCount() >= KEYS_NEEDED_FOR_UNLOCK &&
            PopUpBase.ShowPopup<PopUpPrizeBox>(PopUpPrizeBox.PREFAB_NAME, callback) is { } popup)
        {
            popup.Config(GetNextUnlocks());
            return true;
        }

        callback?.Invoke();
        return false;
    }

    /// <summary>
    /// The coins at a position of the prize order: past its end the last entries repeat; every visit multiplies them.
    /// </summary>
    public static int GetWrappedPrize(int position)
    {
        var settings = Settings;
        var order = settings?.prizeOrder;
        if (order is not { Length: > 0 })
            return 0;
        int p = Wrap(position, order.Length, settings!.repeatLastXPrizeOrder);
        float visits = Zorvan.GetInt(VISITS_KEY, 0) + 1;
        return (int)MathF.Round(settings.prizeOrderScalar * visits * order[p], MidpointRounding.ToEven);
    }

    /// <summary>The chest number, in opening order, that holds the cosmetic on this visit; -1 without an order.</summary>
    public static int GetCosmeticUnlockIndex()
    {
        var settings = Settings;
        var order = settings?.cosmeticUnlockOrder;
        if (order is not { Length: > 0 })
            return -1;
        return order[Wrap(Zorvan.GetInt(VISITS_KEY, 0), order.Length, settings!.repeatLastCosmeticUnlockOrder)];
    }

    static int Wrap(int position, int length, int repeat)
    {
        int last = length - 1;
        if (position > last)
        {
            if (repeat <= 0)
                position = last;
            else
                position = last - repeat + 1 + (position - last - 1) % repeat;
        }

        return Math.Clamp(position, 0, last);
    }
}

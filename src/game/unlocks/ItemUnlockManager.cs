/// <summary>
/// The bookkeeping of the unlockable items: four save flags per item (unlocked, forced, skipped, premium) and the
/// unlock flow at the end of a round, which offers the next item in the new-item popup.
/// </summary>
public class ItemUnlockManager : MonoSingleton<ItemUnlockManager>
{
    /// <summary>
    /// Each flag name is paired with the key from GetItemKey, so one item has a separate saved
    /// value under each name.
    /// </summary>
    public const string UNLOCKED_KEY = "project_unlocked_items";
    public const string FORCED_KEY = "forced_unlock_items";
    public const string SKIPPED_KEY = "project_skipped_items";
    public const string PREMIUM_KEY = "project_premium_items";
    public const string ALL_KEY = "project_unlocked_all";
    public const string POPUP_PATH = "Prefabs/Popups/PopUpNewItemUnlocked";

    public enum UnlockItemResult
    {
        ItemUnlocked = 0,
        ItemRejected = 1,
        PopupNotShown = 2,
    }

    public string m_subkey = "";
    [Authored] public UnlockableScriptable[] m_unlockables = Array.Empty<UnlockableScriptable>();

    /// <summary>
    /// Joins id and subkey, so "hammer" with subkey "a" gives "hammer_a". Flags are written and
    /// read through this same key; changing the format or the subkey makes earlier saved flags
    /// unreachable.
    /// </summary>
    public string GetItemKey(string itemID) => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}_{1}", itemID, m_subkey);

    public virtual UnlockableScriptable? GetUnlockableFromID(string id)
    {
        foreach (var item in m_unlockables)
        {
            if (string.Equals(item.unlockClientID, id, StringComparison.Ordinal))
                return item;
        }

        return null;
    }

    public virtual void UnlockItem(string idToUnlock) => Zorvan.SetBool(UNLOCKED_KEY, true, GetItemKey(idToUnlock));

    public virtual void ForceUnlockItem(string idToUnlock)
    {
        Zorvan.SetBool(FORCED_KEY, true, GetItemKey(idToUnlock));
        // The unlocked flag is set as well, so checks that read only the saved unlock, such as
        // SavedUnlocked, also count a forced item.
        Zorvan.SetBool(UNLOCKED_KEY, true, GetItemKey(idToUnlock));
    }

    public virtual void SetAsSkiptItem(string idToUnlock) => Zorvan.SetBool(SKIPPED_KEY, true, GetItemKey(idToUnlock));

    public virtual void TryRemoveItem(string idToRemove) => Zorvan.SetBool(PREMIUM_KEY, false, GetItemKey(idToRemove));

    public virtual bool HasUnlockedItem(string itemID) => Zorvan.GetBool(UNLOCKED_KEY, false, GetItemKey(itemID));

    public virtual bool HasForcedUnlockItem(string itemID) => Zorvan.GetBool(FORCED_KEY, false, GetItemKey(itemID));

    public virtual bool HasSkippedItem(string itemID) => Zorvan.GetBool(SKIPPED_KEY, false, GetItemKey(itemID));

    /// <summary>
    /// Goes through the virtual checks, so a subclass's own rule for unlocked items applies here
    /// too.
    /// </summary>
    public virtual bool HasSeenItem(string itemID) => HasSkippedItem(itemID) || HasUnlockedItem(itemID);

    /// <summary>
    /// The base offers nothing, which makes TryDoUnlockFlow answer PopupNotShown unless a subclass
    /// chooses an item.
    /// </summary>
    public virtual UnlockableScriptable? GetNextUnlockable(int levelForUnlock) => null;

    /// <summary>The plain saved flag, without any level rule.</summary>
    protected bool SavedUnlocked(string itemID) => Zorvan.GetBool(UNLOCKED_KEY, false, GetItemKey(itemID));

    public void TryResetSkipped()
    {
        foreach (var item in m_unlockables)
        {
            // An item marked showOnlyOnce keeps its skipped flag, so turning it down is final; the
            // others lose the flag and can be offered again.
            if (item.showOnlyOnce || !HasSkippedItem(item.unlockClientID))
                continue;
            Log.Info("has been skipeed " + item.unlockClientID);
            Zorvan.SetBool(SKIPPED_KEY, false, GetItemKey(item.unlockClientID));
        }
    }

    /// <summary>
    /// True for an empty list as well, because All holds when there is nothing to test.
    /// </summary>
    public bool HasSeenAllItems() => m_unlockables.All(i => HasSeenItem(i.unlockClientID));

    public bool HasUnlockedAllItems() => m_unlockables.All(i => HasUnlockedItem(i.unlockClientID));

    /// <summary>Offers the next item in the new-item popup; the popup then owns the callback and calls it once.</summary>
    public void TryDoUnlockFlow(int levelForUnlock, Action<UnlockItemResult>? callback)
    {
        var item = GetNextUnlockable(levelForUnlock);
        // While a new-item popup is open the call ends here without invoking this callback; the
        // open popup keeps the one it was configured with.
        if (PopupNewItemUnlocked.IsShowing)
            return;
        // The item is tested first, so no popup opens when there is nothing to offer. A popup that
        // does not implement INewItemPopup falls through to PopupNotShown.
        if (item != null && PopUpBase.ShowPopup<PopUpBase>(POPUP_PATH) is INewItemPopup popup)
        {
            popup.Configure(item, callback);
            return;
        }

        callback?.Invoke(UnlockItemResult.PopupNotShown);
    }
}

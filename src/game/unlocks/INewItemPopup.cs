/// <summary>The new-item popup as the unlock flow sees it: it is configured with the item and owns the callback.</summary>
public interface INewItemPopup
{
    /// <summary>Shows the item; calls back once, with claimed or turned down.</summary>
    void Configure(UnlockableScriptable item, Action<ItemUnlockManager.UnlockItemResult>? callback);
}

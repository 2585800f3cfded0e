/// <summary>Orders unlockables so that those the player has unlocked come first.</summary>
public sealed class ByIsUnlocked(ToolUnlockManager manager) : IComparer<UnlockableScriptable>
{
    public int Compare(UnlockableScriptable? x, UnlockableScriptable? y) =>
        Unlocked(y).CompareTo(Unlocked(x));

    bool Unlocked(UnlockableScriptable? item) => item != null && manager.HasUnlockedItem(item.unlockClientID);
}

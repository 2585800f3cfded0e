/// <summary>Orders unlockables by the level at which they unlock, lowest first.</summary>
public sealed class ByUnlockOrder(ToolUnlockManager manager) : IComparer<UnlockableScriptable>
{
    public int Compare(UnlockableScriptable? x, UnlockableScriptable? y) =>
        manager.GetUnlockLevelFromID(x?.unlockClientID ?? "").CompareTo(manager.GetUnlockLevelFromID(y?.unlockClientID ?? ""));
}

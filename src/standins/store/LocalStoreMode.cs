namespace Vorlic.Standins.Store;

/// <summary>How the local purchase store behaves, chosen by configuration ("storeMode").</summary>
public enum LocalStoreMode
{
    /// <summary>It starts, and a purchase goes through when the player presses Buy.</summary>
    Buy,

    /// <summary>It starts, but every purchase is declined.</summary>
    PurchaseFailure,

    /// <summary>It never starts, so nothing can be bought.</summary>
    StartFailure,
}

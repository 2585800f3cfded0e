namespace ZVMarket.Purchasing;

/// <summary>What the platform's purchase service tells the game; always on the main thread.</summary>
public interface IStoreListener
{
    void OnInitialized(IStoreController controller);

    void OnInitializeFailed(string reason);

    /// <summary>A purchase went through, asked for or delivered unasked; the game takes it as complete.</summary>
    void ProcessPurchase(StoreProduct product);

    void OnPurchaseFailed(StoreProduct product, string reason);
}

/// <summary>The purchase service once it is up: its products, buying and restoring.</summary>
public interface IStoreController
{
    IReadOnlyList<StoreProduct> Products { get; }

    void InitiatePurchase(StoreProduct product);

    /// <summary>Asks the platform to deliver earlier purchases again; <paramref name="finished"/> gets whether it could.</summary>
    void RestoreTransactions(Action<bool> finished);
}

/// <summary>The platform half of the purchase service, which the program installs.</summary>
public interface IPurchasePlatform
{
    /// <summary>Starts the service for the products; the listener hears the outcome on a later frame.</summary>
    void Initialise(IReadOnlyList<(string Id, StoreProductType Type)> products, IStoreListener listener);
}

/// <summary>
/// The game's one door to the platform's purchase service. Until the program installs one, the service never comes
/// up, so that nothing can be bought for money.
/// </summary>
public static class PurchaseService
{
    static IPurchasePlatform? s_platform;

    public static void Install(IPurchasePlatform platform) => Volatile.Write(ref s_platform, platform);

    public static void Initialise(IReadOnlyList<(string Id, StoreProductType Type)> products, IStoreListener listener)
    {
        if (Volatile.Read(ref s_platform) is { } platform)
            platform.Initialise(products, listener);
        else
            Log.Info("Store: no purchase service is installed; store products stay unavailable");
    }
}

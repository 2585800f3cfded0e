/*
 * Creates the framework's save buckets lazily, a new set for each enumeration, so the result
 * should be enumerated once and the instances kept. SaveDataManager adds them in this order ahead
 * of the project's buckets, and on a shared storage key the earlier bucket stays and the later one
 * is ignored.
 */
namespace ZVCore.SaveData;

/// <summary>The framework's own buckets, in the order the save-data manager creates them.</summary>
public static class FrameworkBuckets
{
    public static IEnumerable<BucketBase> Create()
    {
        yield return new BucketDevice();
        yield return new BucketUseStats();
        yield return new BucketDebug();
        yield return new BucketGameCore();
        yield return new BucketCore();
        yield return new BucketAds();
        yield return new BucketGDPR();
        yield return new BucketProducts();
        yield return new BucketSpecialOffer();
        yield return new BucketSubscription();
        yield return new BucketCrossPromotion();
        yield return new BucketXPromo();
        yield return new BucketAudio();
        yield return new BucketRating();
        yield return new BucketHaptic();
        yield return new BucketClientAB();
        yield return new BucketAnalyticsProviderLocalStorage();
        yield return new BucketAnalytics();
        yield return new BucketAttribution();
    }
}

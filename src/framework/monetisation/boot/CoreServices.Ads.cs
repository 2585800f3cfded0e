using ZVAds.Ads;

namespace ZVCore;

/// <summary>The ad events as the core's sound and input listen to them.</summary>
public static partial class CoreServices
{
    static partial void SubscribeAdEvents(Action started, Action<string> shown, Action failed)
    {
        AdEvents.AdStartedShow += started;
        AdEvents.AdShown += shown;
        AdEvents.AdFailedShow += failed;
    }

    static partial void UnsubscribeAdEvents(Action started, Action<string> shown, Action failed)
    {
        AdEvents.AdStartedShow -= started;
        AdEvents.AdShown -= shown;
        AdEvents.AdFailedShow -= failed;
    }
}

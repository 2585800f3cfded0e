namespace ZVCore;

/// <summary>
/// The boot, pause and quit steps that belong to other services, in the order of the boot sequence. Each owner
/// implements its steps in a partial part of <see cref="Bootstrap"/> in its own folder, declaring there the fields of
/// its configuration and managers; a step nobody implements is skipped.
/// </summary>
public sealed partial class Bootstrap
{
    /// <summary>Step 4: client A/B tests, the back-end client and the player handler, then the server access.</summary>
    partial void BootBackEnd();

    /// <summary>Step 5: the game-settings manager and its access.</summary>
    partial void BootGameSettings();

    /// <summary>Step 6: the analytics manager and its access.</summary>
    partial void BootAnalytics();

    /// <summary>Step 7: the consent manager and its access.</summary>
    partial void BootConsent();

    /// <summary>Step 8: the attribution manager and its provider; it has no access object.</summary>
    partial void BootAttribution();

    /// <summary>Step 12: the ads manager object, the house-ad manager and the ads access.</summary>
    partial void BootAds();

    /// <summary>Step 13: the cross-promotion manager and display, and their access.</summary>
    partial void BootCrossPromotion();

    /// <summary>Step 15: the store manager; its access is published before it is initialised.</summary>
    partial void BootStore();

    /// <summary>Step 16: the rating manager and its access.</summary>
    partial void BootRating();

    /// <summary>Step 19: tells the ads manager that the core initialisation has completed.</summary>
    partial void BootCompleted();

    /// <summary>First frame: tries the boot cross-promotion interstitial.</summary>
    partial void TryBootCrossPromotionInterstitial();

    /// <summary>Pause step 1: the analytics manager learns that suspend has begun.</summary>
    partial void PauseAnalyticsSuspend(bool paused);

    /// <summary>Pause step 4: the attribution provider.</summary>
    partial void PauseAttribution(bool paused);

    /// <summary>Pause step 5: the analytics session ends and is flushed.</summary>
    partial void PauseAnalytics(bool paused);

    /// <summary>Pause step 7: the ads manager, while its component is alive.</summary>
    partial void PauseAds(bool paused);

    /// <summary>Pause step 8: the game-settings manager.</summary>
    partial void PauseGameSettings(bool paused);

    /// <summary>Pause step 9: the consent manager.</summary>
    partial void PauseConsent(bool paused);

    /// <summary>Pause step 10: the back-end client.</summary>
    partial void PauseBackEnd(bool paused);

    /// <summary>Quit step 1: the analytics manager learns that suspend has begun.</summary>
    partial void QuitAnalyticsSuspend();

    /// <summary>Quit step 4: the analytics session is flushed.</summary>
    partial void QuitAnalyticsFlush();

    /// <summary>Quit step 5: the back-end client.</summary>
    partial void QuitBackEnd();
}

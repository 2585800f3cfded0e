/*
 * Takes the app from the boot scene to the main scene behind the splash popup. Initialise hooks
 * one handler to both the settings update and the time-out, then shows the splash. The handler
 * starts the load and records that settings are in, while closing the splash sets the second flag.
 * SwitchScenes waits for the load and for both flags before it unloads the boot scene and
 * announces completion.
 */
using ZVCore.Events;
using ZVCore.UI;

namespace ZVCore.SplashScreen;

/// <summary>
/// Runs the splash and the scene switch: the main scene loads once, at the first settings update or wait time-out;
/// the boot scene is unloaded once that load is done and the splash has closed.
/// </summary>
public sealed class SplashScreenInterface : Component
{
    public string m_mainSceneName = "MainScene";
    public float m_splashLength = 2f;
    [Authored]
    public Template? m_splashScreenPrefab;

    bool m_hasGameSettings;
    bool m_splashHasFinished;
    bool m_sceneIsLoading;
    bool m_subscribed;
    /// <summary>
    /// Kept in a field so that OnDestroy removes the same delegate that Initialise added to both
    /// sources.
    /// </summary>
    readonly Action m_onSettings;

    public SplashScreenInterface()
    {
        m_onSettings = OnSettings;
    }

    public Template? GetSplashPrefab() => m_splashScreenPrefab;

    public bool HasGameSettings => m_hasGameSettings;

    public bool SceneIsLoading => m_sceneIsLoading;

    public void Initialise()
    {
        ZVGameCore.LoadGame.ZVLoadGameSettings.OnTimerRunOut += m_onSettings;
        CoreSettings.AddSettingsUpdatedListener(m_onSettings);
        m_subscribed = true;
        var splash = m_splashScreenPrefab != null ? PopUpBase.ShowPopup<SplashScreenUI>(m_splashScreenPrefab, OnSplashClosed) : null;
        splash?.StartFade(m_splashLength);
        Umbrella.GameCore?.RegisterObject(this);
        // Without a splash popup there is nothing to wait for.
        if (splash == null)
            m_splashHasFinished = true;
    }

    void OnSettings()
    {
        LoadMainScene();
        m_hasGameSettings = true;
    }

    void OnSplashClosed()
    {
        m_splashHasFinished = true;
        if (m_hasGameSettings)
            LoadMainScene();
    }

    void LoadMainScene()
    {
        // Several events can lead here, and the flag is never cleared, so this component starts
        // the load once.
        if (m_sceneIsLoading)
            return;
        m_sceneIsLoading = true;
        // An additive load leaves the boot scene in place until SwitchScenes unloads it.
        var load = EngineCore.Current.Scenes.LoadAsync(m_mainSceneName, additive: true);
        StartRoutine(SwitchScenes(load));
    }

    System.Collections.IEnumerator SwitchScenes(SceneOperation load)
    {
        yield return load;
        // Checked once a frame: if the load ends after 1 second and the splash closes after 2, the
        // boot scene stays for that extra second.
        while (!(m_hasGameSettings && m_splashHasFinished))
            yield return null;
        if (Bootstrap.BootScene is { } boot)
            yield return EngineCore.Current.Scenes.UnloadAsync(boot);
        Resources.UnloadUnused();
        CoreEvents.SendOnSplashScreenCompleted();
        Umbrella.GameCore?.UnregisterObject(this);
    }

    protected override void OnDestroy()
    {
        // If Initialise never ran, nothing was subscribed and there is nothing to remove.
        if (!m_subscribed)
            return;
        ZVGameCore.LoadGame.ZVLoadGameSettings.OnTimerRunOut -= m_onSettings;
        CoreSettings.RemoveSettingsUpdatedListener(m_onSettings);
    }
}

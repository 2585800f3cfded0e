/*
 * Starts the framework from a scene component: OnCreate adopts the instance and runs Boot, which
 * makes the managers one after another, and OnStart does the work left for afterwards. The order
 * in Boot matters, since later steps use fields that earlier ones set. The managers stay in fields
 * here so that the pause and quit handlers can pass those events on in a set order. The static
 * s_instance guards this: a component that was not adopted neither boots nor relays pause and
 * quit. Partial steps run only where a part of the class implements them.
 */
using ZVCore.Debugging;
using ZVCore.IDFA;
using ZVCore.Input;
using ZVCore.Interface;
using ZVCore.Network;
using ZVCore.SaveData;
using ZVCore.SplashScreen;
using ZVCore.Stats;
using ZVCore.UI;
using ZVCore.Utils;
using ZVCore.WebResources;
using ZVGameCore.Interface;
using ZVGameCore.LoadGame;
using ZVHaptics.Haptics;
using ZVLocalisation.Localisation;

namespace ZVCore;

/// <summary>
/// The one component of the first scene that makes every framework manager, hands each its configuration, publishes
/// each in <see cref="Umbrella"/>, and then relays pause, resume, quit and memory warnings in a fixed order. It
/// boots once per process; a second one destroys its object. Other services take part through the partial steps
/// below, which their owners implement beside their own code.
/// </summary>
public sealed partial class Bootstrap : Component
{
    [Authored]
    public CoreUIInterface? m_coreUIInterface;
    [Authored(Optional = true)]
    public CoreInputInterface? m_inputInterface;
    [Authored(Optional = true)]
    public ServerInterface? m_serverInterface;
    [Authored]
    public SaveDataInterface? m_saveDataInterface;
    [Authored]
    public GameCoreInterface? m_gameCoreInterface;
    /// <summary>
    /// Filled by BootSplash from this component's own object, which replaces whatever was set
    /// before.
    /// </summary>
    public SplashScreenInterface? m_splashInterface;
    /// <summary>
    /// Objects to switch on at the end of Boot, in array order. The first empty slot ends the pass,
    /// so the objects after it are not activated.
    /// </summary>
    public SceneObject?[]? m_sceneExecutionOrder;

    /// <summary>
    /// Not cleared when the component dies, which is why Instance and OnCreate test IsAlive as
    /// well.
    /// </summary>
    static Bootstrap? s_instance;
    static Scene? s_bootScene;

    SaveDataManager? m_saveDataManager;
    UseStatsManager? m_useStatsManager;
    AppDelegateLoudspeaker? m_appDelegateLoudspeaker;
    DeviceSettingsManager? m_deviceSettingsManager;
    LocalPushNotification? m_localPushNotification;
    CoreUI? m_coreUI;
    ZVInputController? m_inputController;
    NetworkSettingsManager? m_networkSettingsManager;
    ZVIDFAManager? m_idfaManager;
    WebResourcesManager? m_webResourcesManager;
    TextManager? m_textManager;
    HapticsManager? m_hapticsManager;
    ZVLoadManager? m_loadManager;

    /// <summary>The adopted boot component, or null.</summary>
    public static Bootstrap? Instance => s_instance is { IsAlive: true } ? s_instance : null;

    /// <summary>The scene the boot component was made in; the splash unloads it once the main scene is in.</summary>
    public static Scene? BootScene => s_bootScene;

    public SaveDataManager? SaveDataManager => m_saveDataManager;

    public DeviceSettingsManager? DeviceSettingsManager => m_deviceSettingsManager;

    public CoreUI? CoreUI => m_coreUI;

    protected override void OnCreate()
    {
        // A duplicate removes its whole object and returns before Boot, so no manager is made
        // twice. An earlier instance that is no longer alive does not count: this one is then
        // adopted and boots.
        if (s_instance is { IsAlive: true } && s_instance != this)
        {
            Owner.Destroy();
            return;
        }

        s_instance = this;
        // Recorded before the object is marked to outlive scene loads, so it is the scene the
        // component was made in even if that mark moves the object.
        s_bootScene = Owner.Scene;
        Owner.KeepAcrossLoads();
        Boot();
    }

    void Boot()
    {
        Debugger.Init(typeof(SharedSystems.Systems));
        // Has to be first: it makes the save data, device settings and notification objects and
        // publishes the core access that the rest of the framework reads through Umbrella.
        BootCore();
        BootLoadManager();
        BootBackEnd();
        BootGameSettings();
        BootAnalytics();
        BootConsent();
        BootAttribution();
        BootLocalisation();
        // Non-null only because BootCore has already made it; moving this line above BootCore
        // would throw.
        m_localPushNotification!.Initialise();
        BootSplash();
        BootAds();
        BootCrossPromotion();
        BootAppDelegateLoudspeaker();
        BootStore();
        BootRating();
        BootAudio();
        BootHaptics();
        BootCompleted();
        // Comes last so that objects waking up here find the managers of the earlier steps in
        // place.
        ActivateSceneObjects();
    }

    void BootCore()
    {
        m_saveDataManager = new SaveDataManager();
        m_saveDataManager.Initialise(m_saveDataInterface);
        m_useStatsManager = new UseStatsManager();
        // Takes the save-data manager, which therefore has to be made and initialised above.
        m_useStatsManager.Initialise(m_saveDataManager);
        BootAppDelegateLoudspeaker();

        var device = new SceneObject("DeviceSettingsManager");
        device.Transform.SetParent(Transform.Parent, keepWorld: false);
        device.KeepAcrossLoads();
        m_deviceSettingsManager = device.AddComponent<DeviceSettingsManager>();

        m_coreUI = new CoreUI();
        m_coreUI.Initialise(m_coreUIInterface);
        // Input is optional: without its configuration no controller is made, and the core access
        // below receives null for it.
        if (m_inputInterface != null)
        {
            var input = new SceneObject("ZVInputController");
            m_inputController = input.AddComponent<ZVInputController>();
            m_inputController.Initialise(m_inputInterface);
            input.KeepAcrossLoads();
        }

        m_networkSettingsManager = new NetworkSettingsManager();
        m_networkSettingsManager.Initialise(m_coreUIInterface);
        m_idfaManager = new ZVIDFAManager();
        // Needs the device settings component made above, so that block cannot move below this
        // line.
        m_idfaManager.Initialise(m_coreUIInterface, m_deviceSettingsManager);
        m_webResourcesManager = new WebResourcesManager();
        m_webResourcesManager.Initialise();
        m_localPushNotification = new LocalPushNotification();
        // Publishes the core objects in one call once they all exist. The notification object is
        // published before its own Initialise, which Boot calls after localisation.
        Umbrella.InitialiseCoreUmbrella(m_saveDataManager, m_useStatsManager, m_deviceSettingsManager, m_localPushNotification,
            m_coreUI, m_networkSettingsManager, m_webResourcesManager, m_inputController, m_idfaManager);
        m_idfaManager.SetExistingTrackingEnabled();
    }

    void BootAppDelegateLoudspeaker()
    {
        var obj = new SceneObject("AppDelegateLoudspeaker");
        obj.KeepAcrossLoads();
        m_appDelegateLoudspeaker = obj.AddComponent<AppDelegateLoudspeaker>();
        m_appDelegateLoudspeaker.SetReadyForMessages();
        AppDelegateLoudspeaker.ReceivedMemoryWarning += OnMemoryWarning;
    }

    void BootLoadManager()
    {
        m_loadManager = new ZVLoadManager();
        // The second argument is the object that holds the canvas; it is null when the core UI
        // configuration or its canvas is missing.
        m_loadManager.Initialise(m_gameCoreInterface, m_coreUIInterface?.GetCanvas()?.Owner);
        Umbrella.InitialiseGameCoreUmbrella(m_loadManager);
    }

    void BootLocalisation()
    {
        m_textManager = new TextManager();
        m_textManager.Initialise();
        Umbrella.InitialiseLocalisationUmbrella(m_textManager);
    }

    void BootSplash()
    {
        m_splashInterface = GetComponent<SplashScreenInterface>();
        // Without a splash component nothing else here would announce the end of the splash, so
        // the completion event is sent directly for those who wait for it.
        if (m_splashInterface != null)
            m_splashInterface.Initialise();
        else
            Events.CoreEvents.SendOnSplashScreenCompleted();
    }

    void BootHaptics()
    {
        var obj = new SceneObject("Haptics");
        obj.Transform.SetParent(Transform.Parent, keepWorld: false);
        obj.KeepAcrossLoads();
        m_hapticsManager = obj.AddComponent<HapticsManager>();
        m_hapticsManager.Initialise();
        Umbrella.InitialiseHapticsUmbrella(m_hapticsManager);
    }

    void ActivateSceneObjects()
    {
        if (m_sceneExecutionOrder == null)
            return;
        foreach (var obj in m_sceneExecutionOrder)
        {
            // An empty slot ends the activation there.
            if (obj == null)
                return;
            obj.SetActive(true);
        }
    }

    protected override void OnStart()
    {
        // Runs from OnStart and not from Boot, so both calls find the managers already made.
        TryBootCrossPromotionInterstitial();
        AskStoragePermissionOnce();
    }

    void AskStoragePermissionOnce()
    {
        const string ASKED = "permissions_asked";
        // Any value but 0 means that the question has been put before, and it is not put again.
        if (Platform.Store.GetInt(ASKED, 0) != 0)
            return;
        var settings = m_deviceSettingsManager?.Settings;
        // Returns without setting the mark, so a start with no settings, or with the permission
        // already held, does not use up the one question. If the permission is gone at a later
        // start, the player is asked then.
        if (settings == null || settings.HasStoragePermission())
            return;
        // Set before the request, so the mark does not depend on what the player answers.
        Platform.Store.SetInt(ASKED, 1);
        var text = Umbrella.Localisation;
        settings.RequestStoragePermision(text?.GetLocalisedString("Android.StoragePermissionTitle") ?? "",
            text?.GetLocalisedString("Android.StoragePermissionTitle") ?? "", text?.GetLocalisedString("Android.Okay") ?? "");
    }

    /// <summary>Step 17: the audio manager and its access.</summary>
    partial void BootAudio();

    /// <summary>
    /// Uses no instance state, so a warning that arrives while Boot is still running can be
    /// handled.
    /// </summary>
    static void OnMemoryWarning() => Resources.UnloadUnused();

    protected override void OnApplicationPause(bool paused)
    {
        // Keeps a duplicate that is about to be destroyed from sending each event a second time.
        if (s_instance != this)
            return;
        // The same sequence serves pause and resume, with the argument telling which.
        // High-priority listeners and the use statistics come before the save-data manager, so
        // what they change is in place when it is told; low-priority listeners come after all the
        // managers. The null checks cover an event that arrives before Boot has made a manager.
        PauseAnalyticsSuspend(paused);
        Events.CoreEvents.SendHighPriorityOnApplicationPauseEvent(paused);
        m_useStatsManager?.DoOnApplicationPause(paused);
        PauseAttribution(paused);
        PauseAnalytics(paused);
        m_saveDataManager?.DoOnApplicationPause(paused);
        PauseAds(paused);
        PauseGameSettings(paused);
        PauseConsent(paused);
        PauseBackEnd(paused);
        m_localPushNotification?.DoOnApplicationPause(paused);
        Events.CoreEvents.SendLowPriorityOnApplicationPauseEvent(paused);
    }

    protected override void OnApplicationQuit()
    {
        if (s_instance != this)
            return;
        // Follows the pause order in short: high-priority listeners first, then the save data, and
        // only then the analytics flush and the back end, so saving does not wait for either of
        // them.
        QuitAnalyticsSuspend();
        Events.CoreEvents.SendHighPriorityOnApplicationQuitEvent();
        m_saveDataManager?.DoOnApplicationQuit();
        QuitAnalyticsFlush();
        QuitBackEnd();
        Events.CoreEvents.SendLowPriorityOnApplicationQuitEvent();
    }

    /// <summary>
    /// The configuration component of a type: the slot's when set, else the one on the boot object, else the first in
    /// the loaded scenes. The services' boot steps read their configuration through this.
    /// </summary>
    public T? Configuration<T>(T? slot) where T : Component =>
        slot ?? Owner.GetComponent<T>() ?? FindFirst<T>(includeInactive: true);
}

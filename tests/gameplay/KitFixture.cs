using Vorlic.TestKit;
using ZVAnalytics.Analytics;
using ZVCore;
using ZVCore.SaveData;
using ZVGameSettings.GameSettings;
using ZVLocalisation.Localisation;

namespace Vorlic.Gameplay.Tests;

/// <summary>
/// A headless engine with the framework's save data behind <see cref="Umbrella"/>, and no game: enough for the kit's
/// own parts. A second fixture on the same store plays a restart.
/// </summary>
public sealed class KitFixture : IDisposable
{
    public KitFixture(IKeyValueStore? store = null, bool withCanvas = false)
    {
        StaticState.Reset();
        Store = store ?? new MemoryKeyValueStore();
        Host = new HeadlessHost(1, new PlatformServices { Store = Store });
        Save = new SaveDataManager();
        Save.Initialise(new ProjectSaveDataInterface());
        Umbrella.InitialiseCoreUmbrella(Save, null, null, null, withCanvas ? RootCanvas() : null, null, null, null, null);
        Umbrella.InitialiseServerUmbrella(new ZVServer.Server.Server(), null, null);
        var texts = new TextManager();
        texts.Initialise();
        Umbrella.InitialiseLocalisationUmbrella(texts);
        Umbrella.InitialiseHapticsUmbrella(null);
        Analytics = new DebugProvider();
        var analytics = new AnalyticsManager();
        analytics.RegisterProvider(Analytics);
        Umbrella.InitialiseAnalyticsUmbrella(analytics);
        var settings = new GameSettingsManager();
        settings.Initialise(new FixedSettings(Settings));
        Umbrella.InitialiseGameSettingsUmbrella(settings);
    }

    /// <summary>A root canvas for popups, as the boot scene gives one.</summary>
    static ZVCore.UI.CoreUI RootCanvas()
    {
        var root = new SceneObject("CoreUI");
        var ui = root.AddComponent<ZVCore.Interface.CoreUIInterface>();
        ui.m_canvas = Vorlic.Engine.UI.UiBuild.Canvas("Canvas", parent: root.Transform);
        var core = new ZVCore.UI.CoreUI();
        core.Initialise(ui);
        return core;
    }

    /// <summary>The settings tree the kit reads; change it, then <see cref="SettingsChanged"/>.</summary>
    public GameSettings Settings { get; } = new();

    public DebugProvider Analytics { get; }

    public HeadlessHost Host { get; }

    public IKeyValueStore Store { get; }

    public SaveDataManager Save { get; }

    public void Step(int frames = 1, float step = HeadlessHost.FrameStep) => Host.Step(frames, step);

    /// <summary>Writes the save data out and boots again on the same store.</summary>
    public KitFixture Restart()
    {
        Save.Save();
        Host.Dispose();
        var next = new KitFixture(Store);
        return next;
    }

    /// <summary>The events of one name that reached analytics, in order.</summary>
    public List<Hashtable> Events(string name) =>
        Analytics.Events.Where(e => Equals(e["event_info_type"], name)).ToList();

    /// <summary>Announces the settings tree as if a new answer had come.</summary>
    public void SettingsChanged() => GameSettingsEvents.SendGameSettingsUpdatedEvent();

    /// <summary>Errors the test means to cause; any other logged error fails it.</summary>
    public int ExpectedErrors { get; set; }

    public void Dispose()
    {
        Host.Dispose();
        Assert.Equal(ExpectedErrors, Log.ErrorCount);
    }

    sealed class FixedSettings : GameSettingsManager.IDelegate
    {
        readonly GameSettings m_settings;

        public FixedSettings(GameSettings settings)
        {
            m_settings = settings;
        }

        public GameSettings? GetGameSettings() => m_settings;
    }
}

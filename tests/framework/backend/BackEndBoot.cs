using Vorlic.Backend;
using Vorlic.Engine.Platform;
using Vorlic.TestKit;
using ZVCore;
using ZVGameSettings.GameSettings;
using ZVGameSettings.Interface;
using ZVServer.Player;
using ZVServer.Server;

namespace Vorlic.Framework.Tests.Backend;

/// <summary>
/// Boots the back-end client, the player handler and the settings manager headless, as the boot sequence does,
/// against whatever the configuration points at. Store and files outlive a boot, so that restarts can be played.
/// </summary>
public sealed class BackEndBoot : IDisposable
{
    public BackEndBoot(IReadOnlyDictionary<string, string> configuration, IHttpClient http, MemoryKeyValueStore? store = null,
        IFileStore? files = null, FixedDevice? device = null, Action? shippedResources = null,
        ZVServer.ClientAB.ClientABTestScriptable? clientAB = null, Action? beforePlayer = null)
    {
        StaticState.Reset();
        shippedResources?.Invoke();
        Store = store ?? new MemoryKeyValueStore();
        Files = files ?? new MemoryFileStore();
        Host = new HeadlessHost(services: new PlatformServices
        {
            Store = Store,
            Files = Files,
            Http = http,
            Configuration = configuration,
            RunWorkersInline = true,
            Device = device ?? new FixedDevice { AdvertisingId = "6f1c2d3e-1111-2222-3333-444455556666" },
        });
        new Vorlic.Content.Settings.SettingsContent().Register();
        Server = new ZVServer.Server.Server();
        Server.Initialise(new GameTypes());
        Players = new PlayerHandler();
        ZVServer.ClientAB.ClientABTestSystem? tests = null;
        if (clientAB != null)
        {
            // Drawn groups are kept in save data, which the core's access then needs.
            var save = new ZVCore.SaveData.SaveDataManager();
            save.Initialise(new ProjectSaveDataInterface());
            Umbrella.InitialiseCoreUmbrella(save, null, null, null, null, null, null, null, null);
            tests = new ZVServer.ClientAB.ClientABTestSystem();
            tests.Initialise(clientAB);
        }

        beforePlayer?.Invoke();
        Umbrella.InitialiseServerUmbrella(Server, tests, Players);
        Players.Initialise(Server, null, tests);
        Settings = new GameSettingsManager();
        Settings.Initialise(new GameSettingsInterface());
        Umbrella.InitialiseGameSettingsUmbrella(Settings);
    }

    public HeadlessHost Host { get; }

    public MemoryKeyValueStore Store { get; }

    public IFileStore Files { get; }

    public ZVServer.Server.Server Server { get; }

    public PlayerHandler Players { get; }

    public GameSettingsManager Settings { get; }

    /// <summary>Steps frames, letting real time pass for the loopback answers, until the condition holds.</summary>
    public bool RunUntil(Func<bool> condition, double seconds = 10)
    {
        var end = Environment.TickCount64 + (long)(seconds * 1000);
        while (Environment.TickCount64 < end)
        {
            if (condition())
                return true;
            Host.Step(1, 0.1f);
            Thread.Sleep(1);
        }

        return condition();
    }

    public void Dispose() => Host.Dispose();

    public static Dictionary<string, string> ConfigurationOf(LoopbackBackend backend) => new()
    {
        ["backendLive"] = backend.Url + "live/",
        ["backendUat"] = backend.Url + "uat/",
        ["contentBase"] = backend.Url + "content/",
        ["eventsAddress"] = backend.Url + "events",
    };

    /// <summary>The game's part of the server interface: its level types.</summary>
    sealed class GameTypes : ZVServer.Server.Server.IDelegate
    {
        public void RegisterServerObjects() => ServerObjectRegistry.RegisterGameTypes();

        public object? GetForceUpgradePopUp() => null;

        public object? GetForceABSystemPrefab() => null;
    }
}

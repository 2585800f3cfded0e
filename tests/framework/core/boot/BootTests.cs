/*
 * Checks the start of the app, its restart on kept storage, damaged stored data, the storage
 * permission and the order of work on pause and resume. HeadlessBoot serves the plain boot tests;
 * FrameworkBoot.Create serves those that must put their own plugin in place before loading.
 * Results are read through the static Umbrella, which refers to the running boot, so a first boot
 * is ended before the next begins. The Noting classes write to one shared list, which turns calls
 * to separate services into a single sequence.
 */
using Vorlic.TestKit;
using ZVCore;
using ZVCore.Events;

namespace Vorlic.Framework.Tests.Core.Boot;

public sealed class BootTests
{
    /// <summary>
    /// Looked up on each use, so after a restart it gives the manager of the new boot and not that
    /// of the old one.
    /// </summary>
    static ZVCore.Stats.UseStatsManager Stats => Umbrella.Core.GetUseStats()!;

    [Fact]
    public void A_cold_boot_reaches_the_main_scene_and_completes_the_splash_once()
    {
        using var boot = new HeadlessBoot();
        var completed = 0;
        // Subscribed before the run to the main scene; the ten extra frames afterwards would
        // reveal a second completion.
        CoreEvents.OnSplashScreenCompleted += () => completed++;
        Assert.True(boot.RunToMainScene());
        boot.Step(10);
        Assert.Equal(1, completed);
        Assert.NotNull(Umbrella.Core);
        Assert.NotNull(Umbrella.Localisation);
        Assert.Equal("Vorlic", Zorvan.GetLocalisedText("Generic.GameName"));
    }

    [Fact]
    public void Boots_are_counted_across_restarts()
    {
        var first = new HeadlessBoot();
        Assert.True(first.RunToMainScene());
        Assert.Equal(1, Stats.GetNumberOfBoots());
        // The count for this version trails the total by one: 0 on the first boot, 1 on the
        // second.
        Assert.Equal(0, Stats.GetNumberOfBootsThisVersion());
        first.Quit();

        // Restart hands the services of the first boot to the second, so the counts continue from
        // what was stored.
        using var second = new HeadlessBoot(services: HeadlessBoot.Restart(first));
        Assert.True(second.RunToMainScene());
        Assert.Equal(2, Stats.GetNumberOfBoots());
        Assert.Equal(1, Stats.GetNumberOfBootsThisVersion());
        Assert.Equal(0, Stats.GetNumberOfSessions());
    }

    [Fact]
    public void Any_text_stored_as_a_bucket_never_stops_the_boot()
    {
        var store = new MemoryKeyValueStore();
        // The fixed seed gives the same texts on each run, so a failure can be repeated.
        var random = new RandomSource(7);
        foreach (var key in new[] { "BUCKET_USE_STATS", "Audio", "GDPR", "BUCKET_GAMEPLAY", "BUCKET_HAPTIC_MANAGER" })
        {
            var chars = new char[random.Range(0, 200)];
            // Draws from 20 characters that JSON gives a meaning to, such as brackets, quotes,
            // backslashes and number parts, so the texts get further into a parser than plain
            // noise would.
            for (var i = 0; i < chars.Length; i++)
                chars[i] = "{}[]\":,\\u0tfn1.eE- x"[random.Range(0, 20)];
            store.SetString(key, new string(chars));
        }

        // A well-formed wrapper marked as compressed, which the random texts are very unlikely to
        // produce.
        store.SetString("BUCKET_DEVICE", "{\"compressed\":true,\"data\":\"H4sIAAAAAAAA\"}");
        using var boot = new HeadlessBoot(services: new PlatformServices { Store = store, RunWorkersInline = true });
        Assert.True(boot.RunToMainScene());
        // The damaged stats bucket counts as no history, so this is boot number one.
        Assert.Equal(1, Stats.GetNumberOfBoots());
        Assert.True(!boot.LogLines.Errors.Any(), string.Join("\n", boot.LogLines.Errors));
    }

    [Fact]
    public void A_second_boot_component_destroys_its_object_and_changes_nothing()
    {
        using var boot = new HeadlessBoot();
        var core = Umbrella.Core;
        var second = new SceneObject("Bootstrap");
        second.AddComponent<Bootstrap>();
        boot.Step();
        Assert.False(second.IsAlive);
        Assert.Same(core, Umbrella.Core);
        // Two is the number a single boot makes, so the second Bootstrap added none.
        Assert.Equal(2, Component.FindAll<ZVCore.Utils.AppDelegateLoudspeaker>().Count);
    }

    /// <summary>The device plugin of a phone whose storage permission is granted or not, and that counts its asks.</summary>
    sealed class PermissionDevice(bool granted) : ZVCore.Native.IDevicePlugin
    {
        public int Asked { get; private set; }

        public string GetLanguageCode() => "en-GB";

        public string GetCountry() => "GB";

        public int GetNumKeyboards() => 0;

        public string GetKeyboardLanguage(int index) => "";

        public bool CheckWriteExternalPermission() => granted;

        /// <summary>
        /// Only counts the ask and does not grant anything, so on the next start the stored flag
        /// alone can prevent another ask.
        /// </summary>
        public void RequestWriteExternalStoragePermission(string title, string body, string okay) => Asked++;
    }

    /// <summary>
    /// Without permission the first start asks once and stores 1, and the second start finds the
    /// flag and asks 0 times. With permission neither start asks and the key is not written.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 1)]
    [InlineData(true, 0, 0)]
    public void The_storage_permission_is_asked_at_most_once_an_install(bool granted, int asked, int flag)
    {
        var store = new MemoryKeyValueStore();
        var counts = new List<int>();
        for (var start = 0; start < 2; start++)
        {
            // A new device for each start keeps the counts apart, while the store is shared like
            // that of one install.
            var device = new PermissionDevice(granted);
            using var boot = Monetisation.FrameworkBoot.Create(new PlatformServices { Store = store, RunWorkersInline = true },
                beforeLoad: () => ZVCore.Native.NativePlugins.DeviceLocation = device);
            counts.Add(device.Asked);
        }

        Assert.Equal(new[] { asked, 0 }, counts);
        Assert.Equal(flag, store.GetInt("permissions_asked", 0));
        // GetInt would give 0 for a missing key as well as for a stored 0, so the absence of the
        // key is checked separately.
        Assert.Equal(granted, !store.HasKey("permissions_asked"));
    }

    /// <summary>A store that notes each flush in a shared log.</summary>
    sealed class NotingStore(List<string> log) : KeyValueTables
    {
        /// <summary>
        /// Notes only the flush; values that are merely set leave no entry.
        /// </summary>
        public override void Save() => log.Add("save data");
    }

    /// <summary>Files that note each write in a shared log.</summary>
    sealed class NotingFiles(List<string> log) : IFileStore
    {
        /// <summary>
        /// Holds the real contents, so reads and deletes work as usual and only writes are noted.
        /// </summary>
        readonly MemoryFileStore m_files = new();

        public string DataFolder => m_files.DataFolder;

        public string CacheFolder => m_files.CacheFolder;

        public bool Exists(string path) => m_files.Exists(path);

        public byte[]? ReadBytes(string path) => m_files.ReadBytes(path);

        public bool WriteBytes(string path, byte[] bytes)
        {
            log.Add("file");
            return m_files.WriteBytes(path, bytes);
        }

        public bool Delete(string path) => m_files.Delete(path);

        public IReadOnlyList<string> List(string folder) => m_files.List(folder);

        public bool CreateFolder(string path) => m_files.CreateFolder(path);
    }

    /// <summary>Notifications that note what is scheduled and cancelled.</summary>
    sealed class NotingNotifications(List<string> log) : ZVCore.Native.INotificationPlugin
    {
        public int Show(long delaySeconds, string title, string body)
        {
            log.Add("notification");
            return 1;
        }

        public void Cancel(int id) => log.Add("cancel");

        public void CancelAll() => log.Add("cancel all");
    }

    /// <summary>An analytics provider that notes each flush.</summary>
    sealed class NotingProvider(List<string> log) : ZVAnalytics.Analytics.BaseProvider
    {
        /// <summary>
        /// Sessions and events are ignored, so the flush is the only analytics entry in the log.
        /// </summary>
        public override void StartSession()
        {
        }

        public override void FlushSession() => log.Add("analytics");

        protected override void LogEventInternal(ZVAnalytics.Analytics.BaseSchema schema)
        {
        }
    }

    // What each step leaves outside: the first event, the analytics flush, the save's flush of the store, the back
    // end's cache files, the notifications, the last event.
    [Fact]
    public void A_pause_and_a_resume_reach_the_services_in_their_order()
    {
        var log = new List<string>();
        using var boot = Monetisation.FrameworkBoot.Create(new PlatformServices { Store = new NotingStore(log), Files = new NotingFiles(log), RunWorkersInline = true },
            beforeLoad: () => ZVCore.Native.NativePlugins.Notifications = new NotingNotifications(log));
        Umbrella.Analytics.Manager.RegisterProvider(new NotingProvider(log));
        CoreEvents.highPriorityOnApplicationPause += paused => log.Add("high " + paused);
        CoreEvents.lowPriorityOnApplicationPause += paused => log.Add("low " + paused);
        // Drops what the boot itself logged, so the expected lists hold only the pause and the
        // resume.
        log.Clear();

        boot.Engine.SetPaused(true);
        // Copied because the same list is cleared and filled again by the resume.
        var paused = log.ToArray();
        log.Clear();
        boot.Engine.SetPaused(false);

        Assert.Equal(new[] { "high True", "analytics", "save data", "file", "file", "low True" }, paused);
        // A resume saves and flushes nothing; it cancels the notifications between the two events.
        Assert.Equal(new[] { "high False", "cancel all", "low False" }, log);
    }
}

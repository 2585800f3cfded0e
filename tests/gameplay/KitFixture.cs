using Vorlic.TestKit;
using ZVCore;
using ZVCore.SaveData;

namespace Vorlic.Gameplay.Tests;

/// <summary>
/// A headless engine with the framework's save data behind <see cref="Umbrella"/>, and no game: enough for the kit's
/// own parts. A second fixture on the same store plays a restart.
/// </summary>
public sealed class KitFixture : IDisposable
{
    public KitFixture(IKeyValueStore? store = null)
    {
        StaticState.Reset();
        Store = store ?? new MemoryKeyValueStore();
        Host = new HeadlessHost(1, new PlatformServices { Store = Store });
        Save = new SaveDataManager();
        Save.Initialise(new ProjectSaveDataInterface());
        Umbrella.InitialiseCoreUmbrella(Save, null, null, null, null, null, null, null, null);
    }

    public HeadlessHost Host { get; }

    public IKeyValueStore Store { get; }

    public SaveDataManager Save { get; }

    public void Step(int frames = 1, float step = HeadlessHost.FrameStep) => Host.Step(frames, step);

    /// <summary>Writes the save data out and boots again on the same store.</summary>
    public KitFixture Restart()
    {
        Save.Save();
        Host.Dispose();
        return new KitFixture(Store);
    }

    public void Dispose() => Host.Dispose();
}

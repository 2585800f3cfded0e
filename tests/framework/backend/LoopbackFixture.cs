using Vorlic.Backend;

namespace Vorlic.Framework.Tests.Backend;

/// <summary>A loopback back end on a free port with the sample documents and a player file of its own.</summary>
public sealed class LoopbackFixture : IAsyncDisposable
{
    LoopbackFixture(LoopbackBackend backend, string dataFolder)
    {
        Backend = backend;
        DataFolder = dataFolder;
    }

    public LoopbackBackend Backend { get; private set; }

    public string DataFolder { get; }

    public static string DocumentsFolder => Path.Combine(AppContext.BaseDirectory, "documents");

    public static async Task<LoopbackFixture> StartAsync()
    {
        var data = Path.Combine(Path.GetTempPath(), "vorlic-backend-test-" + Guid.NewGuid().ToString("N"));
        return new LoopbackFixture(await LoopbackBackend.StartAsync(0, DocumentsFolder, data), data);
    }

    /// <summary>Stops the back end; a restart on the same port keeps its players.</summary>
    public async Task RestartAsync()
    {
        var port = Backend.Port;
        await Backend.DisposeAsync();
        Backend = await LoopbackBackend.StartAsync(port, DocumentsFolder, DataFolder);
    }

    public async ValueTask DisposeAsync()
    {
        await Backend.DisposeAsync();
        Directory.Delete(DataFolder, recursive: true);
    }
}

using Vorlic.Backend;

namespace Vorlic.Journeys.Tests;

/// <summary>The game's configuration that points every address at a loopback back end.</summary>
public static class LoopbackConfiguration
{
    public static Dictionary<string, string> For(LoopbackBackend backend) => new()
    {
        ["backendLive"] = backend.Url + "live/",
        ["backendUat"] = backend.Url + "uat/",
        ["contentBase"] = backend.Url + "content/",
        ["eventsAddress"] = backend.Url + "events",
    };
}

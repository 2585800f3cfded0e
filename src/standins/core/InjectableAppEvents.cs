using Vorlic.Engine;
using Vorlic.Engine.Scene;
using ZVCore.Native;

namespace Vorlic.Standins.Core;

/// <summary>
/// The app-event plugin of the desktop: it sends nothing by itself, and a test injects native notices, which reach
/// every "AppDelegateLoudspeaker" object as the plugin's messages would.
/// </summary>
public sealed class InjectableAppEvents : IAppEventPlugin
{
    public int Starts { get; private set; }

    public void Start() => Starts++;

    /// <summary>Delivers one notice, such as "_BroadcastUIApplicationDidReceiveMemoryWarningNotification".</summary>
    public static void Inject(string message, string? argument = null)
    {
        foreach (var scene in EngineCore.Current.Scenes.Loaded.Append(EngineCore.Current.Scenes.Persistent))
        {
            foreach (var root in scene.Roots.ToArray())
            {
                if (root.Name == "AppDelegateLoudspeaker")
                    root.SendMessage(message, argument);
            }
        }
    }
}

using ZVCore;
using ZVGameCore.Events;
using ZVGameCore.Interface;

namespace ZVGameCore.LoadGame;

/// <summary>
/// Owns the loading screen and the list of objects that hold it open; the screen goes when the last one unregisters.
/// </summary>
public sealed class ZVLoadManager
{
    readonly List<object> m_objectsRegistered = new();
    SceneObject? m_loadScreen;

    /// <summary>Puts the loading screen under the canvas and starts the settings wait on it.</summary>
    public void Initialise(GameCoreInterface? config, SceneObject? canvasObject)
    {
        if (config?.LoadingScreenPrefab is { } template && canvasObject != null)
        {
            m_loadScreen = template.Instantiate(canvasObject.Transform);
            m_loadScreen.AddComponent<ZVLoadGameSettings>();
            m_loadScreen.KeepAcrossLoads();
            return;
        }

        Umbrella.Core?.TryShowIDFAPopUp(null);
    }

    public void AddObject(object obj)
    {
        if (!m_objectsRegistered.Contains(obj))
            m_objectsRegistered.Add(obj);
    }

    public void UnregisterObject(object obj)
    {
        m_objectsRegistered.Remove(obj);
        if (m_objectsRegistered.Count > 0)
            return;
        if (m_loadScreen is { IsAlive: true })
            m_loadScreen.Destroy();
        m_loadScreen = null;
        ZVLoadEvents.SendLoadScreenClosedEvent();
    }
}

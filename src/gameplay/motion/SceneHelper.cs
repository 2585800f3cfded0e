/*
 * Looks scenes up by name before asking the engine to load or unload them, and reports through a
 * bool whether a request was made.
 */
using Vorlic.Engine;

namespace ZVGameplay;

/// <summary>Small helpers over the engine's scene loading by name.</summary>
public static class SceneHelper
{
    /// <summary>How a scene joins the loaded ones.</summary>
    public enum LoadMode
    {
        Single,
        Additive,
    }

    public static void ReloadScene()
    {
        var scenes = EngineCore.Current.Scenes;
        scenes.LoadAsync(scenes.ActiveScene.Name, additive: false);
    }

    public static bool LoadSceneByName(string m_name, LoadMode mode)
    {
        if (!IsSceneValid(m_name))
            return false;
        EngineCore.Current.Scenes.LoadAsync(m_name, mode == LoadMode.Additive);
        return true;
    }

    public static bool IsSceneValid(string m_name) => EngineCore.Current.Scenes.IsRegistered(m_name);

    /// <summary>
    /// False means no loaded scene was found under this name; true means only that unloading was
    /// requested, as UnloadAsync may finish later.
    /// </summary>
    public static bool UnloadScene(string m_name)
    {
        var scene = EngineCore.Current.Scenes.GetLoaded(m_name);
        if (scene == null)
            return false;
        EngineCore.Current.Scenes.UnloadAsync(scene);
        return true;
    }
}

using ZVCore.UI;

namespace Vorlic.Content.Core;

/// <summary>The templates of the framework's popups and screens, by their resource paths.</summary>
public static class CorePopups
{
    public const string INFO = "Prefabs/Popups/PopUpInfo";
    public const string FORCE_CONNECTION = "Prefabs/Popups/PopUpForceConnection";
    public const string FORCE_UPGRADE = "Prefabs/Popups/ForceUpgradePopup";
    public const string SPLASH = "Prefabs/Popups/SplashScreen";
    public const string LOADING_SCREEN = "Prefabs/LoadingScreen";
    public const string TRACKING = "Prefabs/Popups/ZVIDFAPopUp";

    public static void Register()
    {
        Resources.Register(INFO, () => Popup<PopUpInfo>("PopUpInfo"));
        Resources.Register(FORCE_CONNECTION, () => Popup<PopUpForceConnection>("PopUpForceConnection"));
        Resources.Register(SPLASH, () => Popup<SplashScreenUI>("SplashScreen"));
        Resources.Register(LOADING_SCREEN, () => new Template(SceneObject.CreateDetached("LoadingScreen")));
    }

    static Template Popup<T>(string name) where T : PopUpBase, new()
    {
        var root = SceneObject.CreateDetached(name);
        root.AddComponent<T>();
        return new Template(root);
    }
}

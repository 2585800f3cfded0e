using ZVAudio;
using ZVAudio.Interface;
using ZVCore;
using ZVCore.Interface;
using ZVCore.SplashScreen;
using ZVGameCore.Interface;

namespace Vorlic.Content.Core;

/// <summary>
/// The first scene: the boot object with its configuration components, the consent-time checker, and the root canvas,
/// which outlives the scene so that popups can show after it is gone.
/// </summary>
public static class BootScene
{
    public const string NAME = "Boot";
    public const string SOUND_LIST = "Audio/SoundList";

    public static void Build(Scene scene)
    {
        var canvas = CoreCanvas.Create();
        new SceneObject("GDPRChecker").AddComponent<GDPRChecker>();

        // Built inactive, so that every configuration is in place before the boot component wakes.
        var boot = new SceneObject("Bootstrap");
        boot.SetActive(false);
        var coreUI = boot.AddComponent<CoreUIInterface>();
        coreUI.m_canvas = canvas;
        coreUI.m_prefabInfoPopUp = Resources.LoadTemplate(CorePopups.INFO);
        coreUI.m_prefabForceConnectionPopUp = Resources.LoadTemplate(CorePopups.FORCE_CONNECTION);
        var input = boot.AddComponent<CoreInputInterface>();
        var save = boot.AddComponent<ProjectSaveDataInterface>();
        var gameCore = boot.AddComponent<GameCoreInterface>();
        gameCore.m_loadingScreenPrefab = Resources.LoadTemplate(CorePopups.LOADING_SCREEN);
        var server = boot.AddComponent<GameServerInterface>();
        server.m_prefabForceUpgradePopUp = Resources.LoadTemplate(CorePopups.FORCE_UPGRADE);
        var splash = boot.AddComponent<SplashScreenInterface>();
        splash.m_splashScreenPrefab = Resources.LoadTemplate(CorePopups.SPLASH);
        var audio = boot.AddComponent<AudioInterface>();
        (audio.m_audioMixer, audio.m_allSnapshot, audio.m_noneSnapshot, audio.m_musicSnapshot, audio.m_sfxSnapshot) = CoreSounds.Mixer();
        audio.m_audioSoundList = Resources.Load<AudioSoundList>(SOUND_LIST);
        var bootstrap = boot.AddComponent<Bootstrap>();
        bootstrap.m_coreUIInterface = coreUI;
        bootstrap.m_inputInterface = input;
        bootstrap.m_saveDataInterface = save;
        bootstrap.m_gameCoreInterface = gameCore;
        bootstrap.m_serverInterface = server;
        bootstrap.m_audioInterface = audio;
        foreach (var contribution in Contributions())
            contribution.Contribute(boot);
        boot.SetActive(true);
    }

    static IEnumerable<IBootSceneContribution> Contributions() =>
        typeof(BootScene).Assembly.GetTypes()
            .Where(t => typeof(IBootSceneContribution).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .OrderBy(t => t.FullName, StringComparer.Ordinal)
            .Select(t => (IBootSceneContribution)Activator.CreateInstance(t)!);
}

/// <summary>
/// What another content area adds to the boot object before it wakes: its configuration components. The boot
/// sequence's steps find them through <see cref="Bootstrap.Configuration{T}"/>.
/// </summary>
public interface IBootSceneContribution
{
    void Contribute(SceneObject bootObject);
}

/*
 * Publishes four of the locator's access objects and hands them out through static properties.
 * Each Initialise method wraps the managers it receives and stores the wrapper on the shared
 * Instance, which is created on first use. Boot code has to publish a service before others call
 * through its property. Callers that may run earlier use a null-conditional call, as
 * LocalPushNotification does with Localisation.
 */
using ZVCore.IDFA;
using ZVCore.Input;
using ZVCore.Network;
using ZVCore.SaveData;
using ZVCore.Stats;
using ZVCore.UI;
using ZVCore.Utils;
using ZVCore.WebResources;
using ZVGameCore.LoadGame;
using ZVHaptics.Haptics;
using ZVLocalisation.Localisation;

namespace ZVCore;

/// <summary>
/// The core's part of the locator: core, game core, haptics and localisation. A property reads null until its service
/// is published; calling through it before then is a programming error.
/// </summary>
public sealed partial class Umbrella
{
    CoreAccess? m_coreAccess;
    GameCoreAccess? m_gameCoreAccess;
    HapticsAccess? m_hapticsAccess;
    LocalisationAccess? m_localisationAccess;

    /// <summary>
    /// The "!" only silences the compiler: before publication this still returns null, which is why
    /// CheckCanPlay reads it with "?.".
    /// </summary>
    public static CoreAccess Core => Instance.m_coreAccess!;

    public static GameCoreAccess GameCore => Instance.m_gameCoreAccess!;

    public static HapticsAccess Haptics => Instance.m_hapticsAccess!;

    public static LocalisationAccess Localisation => Instance.m_localisationAccess!;

    /// <summary>
    /// The first call wins: "??=" skips the constructor once an access object exists, so later
    /// arguments are dropped, even if the first call passed null managers.
    /// </summary>
    public static void InitialiseCoreUmbrella(SaveDataManager? saveDataManager, UseStatsManager? useStatsManager,
        DeviceSettingsManager? deviceSettingsManager, LocalPushNotification? localPushNotification, CoreUI? coreUI,
        NetworkSettingsManager? networkSettingsManager, WebResourcesManager? webResourcesManager,
        ZVInputController? inputController, ZVIDFAManager? idfaManager) =>
        Instance.m_coreAccess ??= new CoreAccess(saveDataManager, useStatsManager, deviceSettingsManager, localPushNotification,
            coreUI, networkSettingsManager, webResourcesManager, inputController, idfaManager);

    public static void InitialiseGameCoreUmbrella(ZVLoadManager? loadManager) =>
        Instance.m_gameCoreAccess ??= new GameCoreAccess(loadManager);

    public static void InitialiseHapticsUmbrella(HapticsManager? hapticsManager) =>
        Instance.m_hapticsAccess ??= new HapticsAccess(hapticsManager);

    public static void InitialiseLocalisationUmbrella(TextManager? textManager) =>
        Instance.m_localisationAccess ??= new LocalisationAccess(textManager);
}

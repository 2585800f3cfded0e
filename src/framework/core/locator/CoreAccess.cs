/*
 * Forwards calls from game code to the core managers, which are handed over once in the
 * constructor and held for the object's lifetime. What happens without a manager depends on the
 * group. Save values fall back to the caller's default or a new empty collection, and writes,
 * notifications and caching do nothing. Device language, region and input also require the manager
 * to be alive, and otherwise give null or false. The tracking prompt, the network check and
 * SetCanvas have no such fallback and need their manager to be present.
 */
using ZVCore.IDFA;
using ZVCore.Input;
using ZVCore.Network;
using ZVCore.SaveData;
using ZVCore.Stats;
using ZVCore.UI;
using ZVCore.Utils;
using ZVCore.WebResources;

namespace ZVCore;

public sealed partial class Umbrella
{
    /// <summary>
    /// The core managers behind one access object: save values, use statistics, the device, notifications, the core
    /// UI, the network check, the web-resource cache, the input gate and the tracking prompt.
    /// </summary>
    public sealed class CoreAccess
    {
        readonly SaveDataManager? m_saveDataManager;
        readonly UseStatsManager? m_useStatsManager;
        readonly DeviceSettingsManager? m_deviceSettingsManager;
        readonly LocalPushNotification? m_localPushNotification;
        readonly CoreUI? m_coreUI;
        readonly ZVInputController? m_inputController;
        readonly NetworkSettingsManager? m_networkSettingsManager;
        readonly ZVIDFAManager? m_idfaManager;
        readonly WebResourcesManager? m_webResourcesManager;

        /// <summary>
        /// Only stores the references, and null is accepted for each one. The parameter order
        /// differs from the field order, so match arguments by name when adding a manager.
        /// </summary>
        public CoreAccess(SaveDataManager? saveDataManager, UseStatsManager? useStatsManager, DeviceSettingsManager? deviceSettingsManager,
            LocalPushNotification? localPushNotification, CoreUI? coreUI, NetworkSettingsManager? networkSettingsManager,
            WebResourcesManager? webResourcesManager, ZVInputController? inputController, ZVIDFAManager? idfaManager)
        {
            m_saveDataManager = saveDataManager;
            m_useStatsManager = useStatsManager;
            m_deviceSettingsManager = deviceSettingsManager;
            m_localPushNotification = localPushNotification;
            m_coreUI = coreUI;
            m_networkSettingsManager = networkSettingsManager;
            m_webResourcesManager = webResourcesManager;
            m_inputController = inputController;
            m_idfaManager = idfaManager;
        }

        /// <summary>
        /// The sub key comes last here so that it can be left out, but second in the manager's own
        /// methods; keep the swap when adding a type. Without a save manager, GetInt("coins", 5)
        /// returns 5.
        /// </summary>
        public int GetInt(string bucketKey, int defaultValue, string? subKey = null) =>
            m_saveDataManager?.GetInt(bucketKey, subKey, defaultValue) ?? defaultValue;

        /// <summary>
        /// Without a save manager the value is dropped silently, and a later GetInt returns its
        /// caller's default.
        /// </summary>
        public void SetInt(string bucketKey, int value, string? subKey = null) => m_saveDataManager?.SetInt(bucketKey, subKey, value);

        public bool GetBool(string bucketKey, bool defaultValue, string? subKey = null) =>
            m_saveDataManager?.GetBool(bucketKey, subKey, defaultValue) ?? defaultValue;

        public void SetBool(string bucketKey, bool value, string? subKey = null) => m_saveDataManager?.SetBool(bucketKey, subKey, value);

        public float GetFloat(string bucketKey, float defaultValue, string? subKey = null) =>
            m_saveDataManager?.GetFloat(bucketKey, subKey, defaultValue) ?? defaultValue;

        public void SetFloat(string bucketKey, float value, string? subKey = null) => m_saveDataManager?.SetFloat(bucketKey, subKey, value);

        /// <summary>
        /// The default also replaces a null result from the manager, so the caller gets null only
        /// by passing it as the default.
        /// </summary>
        public string GetString(string bucketKey, string defaultValue, string? subKey = null) =>
            m_saveDataManager?.GetString(bucketKey, subKey, defaultValue) ?? defaultValue;

        public void SetString(string bucketKey, string value, string? subKey = null) => m_saveDataManager?.SetString(bucketKey, subKey, value);

        public long GetLong(string bucketKey, long defaultValue, string? subKey = null) =>
            m_saveDataManager?.GetLong(bucketKey, subKey, defaultValue) ?? defaultValue;

        public void SetLong(string bucketKey, long value, string? subKey = null) => m_saveDataManager?.SetLong(bucketKey, subKey, value);

        /// <summary>
        /// The fallback list is new on each call and not attached to the save data, so items added
        /// to it are kept only if the caller passes it to SetList.
        /// </summary>
        public List<T> GetList<T>(string bucketKey, string? subKey = null) => m_saveDataManager?.GetList<T>(bucketKey, subKey) ?? new List<T>();

        public void SetList<T>(string bucketKey, List<T>? list, string? subKey = null) => m_saveDataManager?.SetList(bucketKey, subKey, list);

        /// <summary>
        /// As with GetList, a fallback map is a fresh one that must go through SetDictionary to be
        /// stored.
        /// </summary>
        public Dictionary<TKey, TValue> GetDictionary<TKey, TValue>(string bucketKey, string? subKey = null) where TKey : notnull =>
            m_saveDataManager?.GetDictionary<TKey, TValue>(bucketKey, subKey) ?? new Dictionary<TKey, TValue>();

        public void SetDictionary<TKey, TValue>(string bucketKey, Dictionary<TKey, TValue>? map, string? subKey = null) where TKey : notnull =>
            m_saveDataManager?.SetDictionary(bucketKey, subKey, map);

        public void DeleteKey(string bucketKey, string? subKey = null) => m_saveDataManager?.DeleteKey(bucketKey, subKey);

        /// <summary>Writes every changed bucket, then flushes the key-value store.</summary>
        public void SaveBucketData() => m_saveDataManager?.Save();

        public UseStatsManager? GetUseStats() => m_useStatsManager;

        /// <summary>
        /// The pattern rejects both a null manager and one that is no longer alive. TextManager
        /// turns the resulting null into the default language ID, so null here means "unknown" and
        /// not an error.
        /// </summary>
        public string? DeviceGetLanguageCode() =>
            m_deviceSettingsManager is { IsAlive: true } d ? d.Settings.GetLanguageCode() : null;

        public string? DeviceGetRegion() => m_deviceSettingsManager is { IsAlive: true } d ? d.Settings.GetRegion() : null;

        /// <summary>
        /// Unlike the language and region getters, this has no fallback answer: the device manager
        /// must have been supplied.
        /// </summary>
        public bool IsIDFAHardPopUpAvailable() => m_deviceSettingsManager!.Settings.IsHardIDFAAvailable();

        public bool IsIDFASoftPopUpAvailable() => m_deviceSettingsManager!.Settings.IsSoftIDFAAvailable();

        /// <summary>
        /// The four prompt methods pass the callback straight on, so when it runs is decided by the
        /// tracking manager, which must be present.
        /// </summary>
        public void TryShowIDFAPopUp(Action? callback) => m_idfaManager!.TryShowIDFAPopUp(callback);

        public void TryShowIDFASoftPopUp(Action? callback) => m_idfaManager!.TryShowSoftIDFAPopUp(callback);

        public void TryShowIDFAHardPopUp(Action? callback) => m_idfaManager!.TryShowHardIDFAPopUp(callback);

        public void TryShowIDFAUsingTimeBomb(Action? callback) => m_idfaManager!.TryShowUsingTimeDelay(callback);

        public void CreateLocalPushNotification(long inMilisecons, string title, string messageBody, string cancelKey) =>
            m_localPushNotification?.SendLocalPushNotification(inMilisecons, title, messageBody, cancelKey);

        /// <summary>
        /// Without a core UI no popup opens and closedCallback is not run, so a caller should not
        /// rely on it alone to continue.
        /// </summary>
        public void ShowPopUpInfo(Action? closedCallback = null, string? overrideBodyText = null) =>
            m_coreUI?.ShowInfoPopUp(closedCallback, overrideBodyText);

        /// <summary>The root UI canvas under which popups are placed, or null.</summary>
        public Vorlic.Engine.UI.Canvas? GetCanvas() => m_coreUI?.GetCanvas();

        /// <summary>
        /// Needs the core UI to exist, whereas GetCanvas returns null without it.
        /// </summary>
        public void SetCanvas(Vorlic.Engine.UI.Canvas? canvas) => m_coreUI!.SetCanvas(canvas);

        /// <summary>The root canvas's object, or null.</summary>
        public SceneObject? GetCanvasObject() => GetCanvas()?.Owner;

        /// <summary>
        /// Passes closedCallback to the network manager and returns its verdict; there is no
        /// default answer when that manager is absent.
        /// </summary>
        public bool CheckForConnectionToPlay(Action? closedCallback) => m_networkSettingsManager!.CheckCanPlay(closedCallback);

        public bool IsAirplaneMode() => m_networkSettingsManager!.IsInAirplaneMode();

        /// <summary>
        /// The aliveness test comes first and short-circuits, so a missing or destroyed controller
        /// reads as "not pressed" and is never queried. The two methods below follow the same rule.
        /// </summary>
        public bool GetMouseButtonDown(int fingerIndex) => m_inputController is { IsAlive: true } c && c.GetMouseButtonDown(fingerIndex);

        public bool GetMouseButtonUp(int fingerIndex) => m_inputController is { IsAlive: true } c && c.GetMouseButtonUp(fingerIndex);

        public bool GetMouseButton(int fingerIndex) => m_inputController is { IsAlive: true } c && c.GetMouseButton(fingerIndex);

        /// <summary>
        /// Without a web-resource manager nothing is requested and del receives no call.
        /// </summary>
        public void CacheResource(string url, string resourceId, WebResourcesManager.IDelegate? del = null) =>
            m_webResourcesManager?.CacheResource(url, resourceId, del);

        /// <summary>
        /// Null can mean that there is no manager, not only that the manager returned nothing for
        /// the address.
        /// </summary>
        public string? GetCachedResource(string url) => m_webResourcesManager?.GetCachedResource(url);

        /// <summary>
        /// Reports false when there is no manager, in line with GetCachedResource returning null.
        /// </summary>
        public bool IsResourceCached(string url) => m_webResourcesManager?.IsResourceCached(url) ?? false;
    }
}

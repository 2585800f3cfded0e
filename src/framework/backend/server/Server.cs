using ZVServer.Requests;

namespace ZVServer.Server;

/// <summary>
/// The back-end client: keys, caches, queues, signs and sends requests, and turns the answers into typed objects
/// and callbacks. One instance lives for the whole process. With no address configured it opens no socket.
/// </summary>
public sealed partial class Server
{
    public const string CONFIG_LIVE = "backendLive";
    public const string CONFIG_UAT = "backendUat";
    public const string CONFIG_CONTENT = "contentBase";
    public const string ENVIRONMENT_KEY = "currentServerEnviroment";
    public const string INSTALLED_ON_VERSION_KEY = "installed_on_version_key";
    public const string GAME_ID = "vorlic";

    readonly List<string> m_objectTypesToKeepInCache = new();
    ServerCache m_serverCache;
    AuthDetails m_authDetails = new();
    bool m_isNewVersion;
    bool m_isNewInstallation;
    ServerEnviromentID m_currentEnviroment;
    IDelegate? m_delegate;

    public Server()
    {
        m_serverCache = new ServerCache(this);
    }

    /// <summary>What the scene's server interface gives the client: the game's document types and the upgrade popup.</summary>
    public interface IDelegate
    {
        void RegisterServerObjects();

        object? GetForceUpgradePopUp();

        object? GetForceABSystemPrefab();
    }

    /// <summary>The current base address, ending with "/"; empty when no back end is configured.</summary>
    public string m_baseURI { get; private set; } = "";

    /// <summary>The content-delivery base that house ads and cross-promotion load files from.</summary>
    public static string S3URL => WithSlash(Platform.Config(CONFIG_CONTENT));

    public bool IsNewVersion => m_isNewVersion;

    public AuthDetails AuthDetails => m_authDetails;

    public ServerEnviromentID CurrentEnvironment => m_currentEnviroment;

    public AuthDetails GetAuthPlayer() => m_authDetails;

    public ServerCache GetServerCache() => m_serverCache;

    public void Initialise(IDelegate? del)
    {
        m_delegate = del;
        m_serverCache = new ServerCache(this);
        m_objectTypesToKeepInCache.Clear();

        var stored = Platform.Store.GetInt(ENVIRONMENT_KEY);
        if (stored == 0)
        {
            stored = (int)ServerEnviromentID.LIVE;
            Platform.Store.SetInt(ENVIRONMENT_KEY, stored);
        }

        m_currentEnviroment = (ServerEnviromentID)stored;
        SetURLForEnviroment();

        m_authDetails = new AuthDetails();
        m_authDetails.LoadFromPlayerPreferences();
        if (string.IsNullOrEmpty(m_authDetails.authInstallId))
            NewInstall();

        RegisterServerObjects();
        StartQueue();
        AddObjectsTypesToKeepInCache();
        InitialiseCache();
        PlayersRequest.s_newUserCreatedServerCallback = SaveNewPlayerCreatedAuthDetails;
    }

    public void SetURLForEnviroment() =>
        m_baseURI = WithSlash(Platform.Config(m_currentEnviroment == ServerEnviromentID.LIVE ? CONFIG_LIVE : CONFIG_UAT));

    public bool IsCurrentEnvironmentLive() => m_currentEnviroment == ServerEnviromentID.LIVE;

    /// <summary>True when a base address is configured, so that back-end requests can be sent at all.</summary>
    public bool HasBackend => m_baseURI.Length > 0;

    public void NewInstall()
    {
        m_authDetails.initAuthInstallId((int)(RandomSource.Shared.Value * 100000000f));
        AssignAuthGameEditionIDFromCoreConfig();
        m_authDetails.SaveToPlayerPreferences();
    }

    public void AssignAuthGameEditionIDFromCoreConfig() => m_authDetails.authGameEditionId = AuthDetails.EDITION_ANDROID;

    /// <summary>The game's document types first, so that the framework's list cannot take over a type text.</summary>
    public void RegisterServerObjects()
    {
        m_delegate?.RegisterServerObjects();
        ServerObjectRegistry.RegisterFrameworkTypes();
    }

    public void RegisterProjectServerObject<T>(string objectTypeName)
        where T : ServerObjectDocument, new() => ServerObjectFactory.RegisterType<T>(objectTypeName);

    public void AddObjectsTypesToKeepInCache()
    {
        m_objectTypesToKeepInCache.Add("base_inventory");
        m_objectTypesToKeepInCache.Add("bank");
    }

    public void SaveNewPlayerCreatedAuthDetails(ResponseObjectHandler handler) => m_authDetails.SaveAuth(handler);

    /// <summary>Going to the background writes the cache file, then sends what waits before the app is suspended.</summary>
    public void DoOnApplicationPause(bool paused)
    {
        if (!paused)
            return;
        WriteOutCache(false);
        CheckQueue();
    }

    public void DoOnApplicationQuit()
    {
    }

    public void TryInitialiseForceABSystem()
    {
    }

    public bool IsForceABTestMode() => false;

    public void SetChainCerts(string rootCert, string intermediateCert)
    {
    }

    public bool GetRequestsFrozen() => m_authDetails.freezeRequests;

    public ServerObjectDocument? GetObjectFromCache(string key)
    {
        var document = m_serverCache.GetObject(key)?.objectData;
        document?.Populate();
        return document;
    }

    public T? GetObjectFromCache<T>(string key)
        where T : ServerObjectDocument => GetObjectFromCache(key) as T;

    public T CreateServerObject<T>()
        where T : ServerObjectDocument, new() => m_serverCache.CreateServerObject<T>();

    public void RemoveServerObject(ServerObjectDocument document)
    {
        if (document.objectID != null)
            m_serverCache.RemoveObject(document.objectID);
    }

    public void SetCacheItemImportant(string key, bool flag) => m_serverCache.SetCacheItemImportant(key, flag);

    public void ClearCache() => m_serverCache.Clear();

    public void NukeLocalCache() => m_serverCache.NukeLocalCache();

    public void WriteOutCache(bool threaded) => m_serverCache.WriteOutSerializeCache(threaded);

    static string WithSlash(string address) => address.Length == 0 || address.EndsWith('/') ? address : address + "/";

    static RoutineRunner? Routines => EngineCore.CurrentOrNull?.Routines;
}

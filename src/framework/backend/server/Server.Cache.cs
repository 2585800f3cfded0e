/*
 * Chooses at start-up between loading the stored cache and rebuilding it, by comparing the version
 * saved in the auth details with the running one; Initialise must first have loaded those details
 * and filled the list of types to keep.
 */
namespace ZVServer.Server;

public sealed partial class Server
{
    /// <summary>
    /// Loads the cache, or after an app update rebuilds it from what the game ships with, keeping bank and inventory.
    /// </summary>
    public void InitialiseCache()
    {
        var appVersion = ZVCore.Utils.Application.GetApplicationVersion();
        var oldVersion = m_authDetails.authGameEditionVersion;
        if (!string.IsNullOrEmpty(oldVersion) && oldVersion == appVersion)
        {
            m_serverCache.LoadCache();
            return;
        }

        m_isNewInstallation = string.IsNullOrEmpty(oldVersion);
        if (m_isNewInstallation)
            Platform.Store.SetString(INSTALLED_ON_VERSION_KEY, appVersion);
        else if (!Platform.Store.HasKey(INSTALLED_ON_VERSION_KEY))
            Platform.Store.SetString(INSTALLED_ON_VERSION_KEY, oldVersion);

        var diffs = new List<string>();
        if (!m_isNewInstallation && m_authDetails.freezeRequests && Version.TryParse(oldVersion, out var old))
        {
            var list = Resources.Exists(ServerCache.DIFF_VERSIONS_RESOURCE) ? Resources.LoadText(ServerCache.DIFF_VERSIONS_RESOURCE) ?? "" : "";
            foreach (var line in list.Split('\n'))
            {
                if (Version.TryParse(line.Trim(), out var version) && version > old)
                    diffs.Add(line.Trim());
            }
        }

        m_isNewVersion = true;
        m_serverCache.CleanAndLoadCache(m_objectTypesToKeepInCache, diffs, m_authDetails.freezeRequests);
        // Saved only after the rebuild, so a rebuild that throws is tried again at the next start.
        m_authDetails.authGameEditionVersion = appVersion;
        m_authDetails.SaveToPlayerPreferences();
    }
}

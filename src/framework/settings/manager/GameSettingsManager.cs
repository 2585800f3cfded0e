/*
 * Serves settings reads at once from memory and refreshes in the background. Initialise must come
 * first, as it loads the defaults and creates the server object; a read then starts a request if
 * the last answer is too old and none is pending. The server object reports back through the
 * success, cache and fail methods, which swap the tree or clear the pending flag. Only a success
 * with a usable tree raises the update event.
 */
using ZVCore.Utils;
using ZVServer.Events;
using ZVServer.Requests;
using ZVServer.Server;

namespace ZVGameSettings.GameSettings;

/// <summary>
/// Holds the one current settings tree, refreshes it from the back end when a read finds it old enough, and
/// announces each new tree. Until an answer comes the tree is the default asset's.
/// </summary>
public class GameSettingsManager : GameSettingsServer.IDelegate
{
    /// <summary>
    /// Both times are in milliseconds: ten minutes between requests, and nine as the cache time
    /// passed with a request.
    /// </summary>
    public const long GAME_SETTINGS_REQUEST_DELAY = 600000;
    public const long GAME_SETTINGS_REQUEST_CACHE_TIME = 540000;

    GameSettings m_gameSettings = new();
    long m_lastGameSettingsRequestTime;
    bool m_requestSent;
    bool m_hasSettings;
    IDelegate? m_delegate;
    GameSettingsServer? m_server;
    long m_totalTimeInPause;
    long m_lastPauseTime;
    GameSettings? m_defaults;

    /// <summary>Supplies the default tree: the settings the game ships with.</summary>
    public interface IDelegate
    {
        GameSettings? GetGameSettings();
    }

    public bool IsRequestPending => m_requestSent;

    public void Initialise(IDelegate? del)
    {
        ServerEvents.NewPlayer += HandleNewPlayer;
        m_delegate = del;
        m_server = new GameSettingsServer(this);
        m_defaults = del?.GetGameSettings();
        m_gameSettings = m_defaults ?? new GameSettings();
    }

    /// <summary>The current tree at once; starts a refresh when the last answer is more than ten minutes old.</summary>
    public GameSettings GetGameSettings()
    {
        // The time starts at 0, so the first read requests. A failure leaves the time unchanged,
        // so the next read tries again.
        if (TimeUtils.GetEpochTimeMills() - m_lastGameSettingsRequestTime > GAME_SETTINGS_REQUEST_DELAY && !m_requestSent)
            RequestGameSettings();
        return m_gameSettings;
    }

    public bool HasSettings() => m_hasSettings;

    public void InvalidateSettings()
    {
        m_lastGameSettingsRequestTime = 0;
        m_hasSettings = false;
    }

    public IEnumerator RepeatGameSettings()
    {
        while (m_requestSent)
            yield return null;
        GetGameSettings();
    }

    public virtual void GetGameSettingsSuccess(ResponseObjectHandler? objHandler)
    {
        m_requestSent = false;
        m_hasSettings = true;
        m_lastGameSettingsRequestTime = TimeUtils.GetEpochTimeMills();
        var received = objHandler?.GetHelperObject<GameSettings>() ?? objHandler?.GetHit<GameSettings>("settings");
        // An answer without a tree still counts as answered: the old tree stays and the next
        // request waits the full delay.
        if (received == null)
            return;
        m_gameSettings = SettingsCompletion.Complete(received, m_defaults);
        if (ZVCore.Umbrella.Instance.HasServer)
            ZVCore.Umbrella.Server.WriteOutCache();
        // Sent after the swap, so handlers that read the settings get the new tree.
        GameSettingsEvents.SendGameSettingsUpdatedEvent();
        SendSettingsReceived();
    }

    public virtual void GetGameSettingsCache(ResponseObjectHandler objHandler)
    {
        // The request stays pending and its time unchanged, since only a success or failure ends
        // it.
        m_hasSettings = true;
        if (objHandler.GetHit<GameSettings>("settings") is { } stored)
            m_gameSettings = SettingsCompletion.Complete(stored, m_defaults);
    }

    public virtual void GetGameSettingsFail() => m_requestSent = false;

    public void DoOnApplicationPause(bool isPaused)
    {
        var now = TimeUtils.GetEpochTimeMills();
        if (isPaused)
            m_lastPauseTime = now;
        else if (m_lastPauseTime > 0)
            m_totalTimeInPause += now - m_lastPauseTime;
    }

    void HandleNewPlayer(Player player)
    {
        m_lastGameSettingsRequestTime = 0;
        // Clearing this makes the request below pass a cache time of 0.
        m_hasSettings = false;
        RequestGameSettings();
    }

    void RequestGameSettings()
    {
        // Set before the call, so that a callback arriving during it can clear the flag.
        m_requestSent = true;
        m_server?.GetGameSettings(m_hasSettings ? GAME_SETTINGS_REQUEST_CACHE_TIME : 0);
    }

    void SendSettingsReceived()
    {
        if (ZVCore.Umbrella.Core?.GetUseStats() is not { } stats)
            return;
        var start = ZVGameCore.LoadGame.ZVLoadGameSettings.LoadingStartTime;
        // Time spent paused is not loading time: a start at 1000, now 9000 and 3000 paused give
        // 5000. A negative start gives 0.
        var duration = start < 0 ? 0f : TimeUtils.GetEpochTimeMills() - start - m_totalTimeInPause;
        ZVCore.Umbrella.Analytics?.AddEvent(new ZVAnalytics.Analytics.GameSettingsReceivedSchema(duration, stats.GetNumberOfBoots()));
    }


}

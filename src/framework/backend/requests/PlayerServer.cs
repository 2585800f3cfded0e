/*
 * Sends creation, fetch and update requests for a player through PlayersRequest and reports the
 * outcome to one delegate. Creation and fetch are queued on a server passed in by the caller,
 * while updates go through the shared server access. Fetch and update answers both end in
 * HandlePlayer, creation ends in PlayerCreated, and their failures end in Error. Acquisition
 * uploads report nothing back.
 */
using ZVAnalytics.Analytics;
using ZVServer.Server;

namespace ZVServer.Requests;

/// <summary>Sends the player requests and turns their answers into calls on the player handler.</summary>
public sealed class PlayerServer : BaseServer
{
    readonly IDelegate m_delegate;

    public PlayerServer(IDelegate del)
    {
        m_delegate = del;
    }

    /// <summary>What the player handler is told of the player requests.</summary>
    public interface IDelegate
    {
        /// <summary>
        /// The player is null when the answer has no first hit of that type, so implementers must
        /// check it.
        /// </summary>
        void HandlePlayer(Player? player, ResponseObjectHandler? handler);

        void PlayerCreated(Player player);

        void Error();
    }

    /// <summary>
    /// The builder wraps NewPlayerSuccess, so the creation hook has already run by the time
    /// PlayerCreated is called.
    /// </summary>
    public void CreatePlayer(ZVServer.Server.Server server, string? locale, JsonTable? clientABGroups) =>
        PlayersRequest.CreateUser(server, locale, NewPlayerError, NewPlayerSuccess, null, clientABGroups);

    public void GetPlayer(ZVServer.Server.Server server, string playerId) =>
        PlayersRequest.GetUsers(server, playerId, new PlayersRequest.UsersOptions([playerId]), GetPlayerError, GetPlayerSuccess, null);

    /// <summary>
    /// Only one field is set; the others stay null and are left out of the upload. An empty id is
    /// left out too, so this can't clear a stored value.
    /// </summary>
    public void UpdatePlayerAdvertisingID(string playerId, string advertisingId) =>
        PlayersRequest.UpdateUser(playerId, new PlayersRequest.UpdateOptions { m_advertisingID = advertisingId }, UpdatePlayerError, UpdatePlayerSuccess, null);

    public void UpdatePlayerNotificationToken(string playerId, string token) =>
        PlayersRequest.UpdateUser(playerId, new PlayersRequest.UpdateOptions { m_notificationToken = token }, UpdatePlayerError, UpdatePlayerSuccess, null);

    public void UpdatePlayer(string playerId, string countryCode) =>
        PlayersRequest.UpdateUser(playerId, new PlayersRequest.UpdateOptions { m_countryCode = countryCode }, UpdatePlayerError, UpdatePlayerSuccess, null);

    public void UpdatePlayerVendorID(string playerId, string vendorId) =>
        PlayersRequest.UpdateUser(playerId, new PlayersRequest.UpdateOptions { m_vendorID = vendorId }, UpdatePlayerError, UpdatePlayerSuccess, null);

    public void UpdateAcquisition(string playerId, Player.Acquisition acquisition) =>
        PlayersRequest.UpdatePlayerAcquisitionData(new PlayersRequest.UpdatePlayerAcquisitionDataOptions(playerId, acquisition),
            UpdatePlayerAcquisitionError, UpdatePlayerAcquisitionSuccess);

    /// <summary>A creation answer without a player in first place is a failed creation: nothing is stored.</summary>
    void NewPlayerSuccess(ResponseObjectHandler? handler)
    {
        // An answer without a player takes the same path as a refused request, and is logged as
        // code -1 with the status given below.
        if (handler?.GetHitFromIndex<Player>(0) is { } player)
            m_delegate.PlayerCreated(player);
        else
            NewPlayerError(new JsonTable { ["code"] = -1, ["status"] = "the creation answer holds no player" });
    }

    void NewPlayerError(JsonTable error)
    {
        // Fallbacks keep the log line complete when the error table lacks an int code or a string
        // status: an empty table logs "code: -2, status: none". The -2 differs from the -1 used
        // for a missing player.
        var code = error.Get("code") is int c ? c : -2;
        var status = error.Get("status") as string ?? "none";
        var line = string.Create(CultureInfo.InvariantCulture, $"NewPlayerError code: {code}, status: {status}");
        Log.Error(line);
        // The crash reporter may be null, in which case only the log gets the line. The line goes
        // first so that it precedes the reported exception.
        AnalyticsSdks.CrashReporter?.LogLine(line);
        AnalyticsSdks.CrashReporter?.ReportLoggedException("NewPlayerError");
        m_delegate.Error();
    }

    void GetPlayerSuccess(ResponseObjectHandler? handler) => m_delegate.HandlePlayer(handler?.GetHitFromIndex<Player>(0), handler);

    void GetPlayerError(JsonTable error) => m_delegate.Error();

    void UpdatePlayerSuccess(ResponseObjectHandler? handler) => m_delegate.HandlePlayer(handler?.GetHitFromIndex<Player>(0), handler);

    void UpdatePlayerError(JsonTable error) => m_delegate.Error();

    /// <summary>
    /// Deliberately empty handlers: the delegate is not told how an acquisition upload ended.
    /// </summary>
    void UpdatePlayerAcquisitionSuccess(ResponseObjectHandler? handler)
    {
    }

    void UpdatePlayerAcquisitionError(JsonTable error)
    {
    }
}

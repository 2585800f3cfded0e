/*
 * Builds the player requests and queues them with the caller's callbacks. Creation and fetch are
 * queued directly on a server argument; updates, acquisition data and the social login go through
 * the shared server access. Option classes add their fields to the base arguments by overriding
 * UpdateArgs, while creation and login put their data in unAuthPayload. Creation also wraps the
 * success callback, so that a shared static hook sees the new player before the sender does.
 */
using ZVServer.Server;

namespace ZVServer.Requests;

/// <summary>Builders of the player requests: creation, fetch and update.</summary>
public static class PlayersRequest
{
    /// <summary>Runs with the creation answer before the sender's own handler: it keeps the id and signing key.</summary>
    public static Action<ResponseObjectHandler>? s_newUserCreatedServerCallback;

    /// <summary>
    /// There is one slot: a later call replaces the earlier hook and null removes it. The hook is
    /// read when the creation answer arrives, not when the request is queued, so it must be set
    /// before then.
    /// </summary>
    public static void SetNewUserCreatedServerCallback(Action<ResponseObjectHandler>? callback) => s_newUserCreatedServerCallback = callback;

    public static string CreateUser(ZVServer.Server.Server server, string? locale, Action<JsonTable>? errorCallback,
        Action<ResponseObjectHandler?>? successCallback, Action<ResponseObjectHandler>? cacheCallback, JsonTable? abGroupHashTable)
    {
        // No options are taken, so the request arguments are left untouched and the data goes in
        // unAuthPayload only.
        var request = new Request { method = "POST", endpoint = "users", forceDoRequest = true };
        request.unAuthPayload = new JsonTable { ["locale"] = locale };
        // The key is absent when there are no groups, rather than present with null. The locale,
        // by contrast, is written even when null.
        if (abGroupHashTable != null)
            request.unAuthPayload["client_ab_groups"] = abGroupHashTable;
        // Without a core the vendor id can't be asked for, so the install id of the server's own
        // auth details takes its place.
        request.unAuthPayload["vendor_id"] = ZVCore.Umbrella.Core != null ? ZVCore.Utils.VendorID.get() : server.AuthDetails.authInstallId;
        // The interrupt's Run is queued in place of successCallback; passing the callback directly
        // would skip the hook that keeps the new id and key.
        var interrupt = new NewUserCreatedInterupt(successCallback);
        return server.QueueRequest(request, "", errorCallback, interrupt.Run, cacheCallback, 0, -1);
    }

    public static string GetUsers(ZVServer.Server.Server server, string authPlayerID, UsersOptions requestOptions, Action<JsonTable>? errorCallback,
        Action<ResponseObjectHandler?>? successCallback, Action<ResponseObjectHandler>? cacheCallback)
    {
        // The player id goes in the request's uriObject, while the ids asked for go in the
        // arguments as player_ids. PlayerServer passes the same id for both. Unlike the updates
        // below, the fetch sets the frozen-requests flag.
        var request = new Request { method = "GET", endpoint = "users", uriObject = authPlayerID, ignoreFrozenRequestsFlag = true };
        request.requestData.args = requestOptions.Args();
        return server.QueueRequest(request, requestOptions.requestGroupId, errorCallback, successCallback, cacheCallback, requestOptions.cacheTimeOut, -1);
    }

    public static string UpdateUser(string authPlayerID, UpdateOptions requestOptions, Action<JsonTable>? errorCallback,
        Action<ResponseObjectHandler?>? successCallback, Action<ResponseObjectHandler>? cacheCallback)
    {
        // The id names the player to change; the changed fields come from the options. The
        // frozen-requests flag is not set here.
        var request = new Request { method = "PUT", endpoint = "users", uriObject = authPlayerID };
        request.requestData.args = requestOptions.Args();
        return ZVCore.Umbrella.Server.AddRequest(request, requestOptions.requestGroupId, errorCallback, successCallback, cacheCallback,
            requestOptions.cacheTimeOut);
    }

    public static string UpdatePlayerAcquisitionData(UpdatePlayerAcquisitionDataOptions options, Action<JsonTable>? errorCallback,
        Action<ResponseObjectHandler?>? successCallback)
    {
        // Uses the same method and endpoint as UpdateUser, but takes the player id from the
        // options and passes no cache callback.
        var request = new Request { method = "PUT", endpoint = "users", uriObject = options.m_playerID };
        request.requestData.args = options.Args();
        return ZVCore.Umbrella.Server.AddRequest(request, options.requestGroupId, errorCallback, successCallback, null, options.cacheTimeOut);
    }

    public static string FacebookaAuthenticate(FBAuthOptions options, Action<JsonTable>? errorCallback, Action<ResponseObjectHandler?>? successCallback,
        Action<ResponseObjectHandler>? cacheCallback)
    {
        // The uriObject holds a fixed word instead of a player id; the player is named in the
        // payload.
        var request = new Request { method = "POST", endpoint = "users", action = null, uriObject = "facebook-authenticate" };
        request.requestData.args = options.Args();
        // The login details go here because FBAuthOptions does not override UpdateArgs, so the
        // arguments carry just the base ones. Unset fields are written as null, not skipped as in
        // UpdateOptions.
        request.unAuthPayload = new JsonTable
        {
            ["auth_player_id"] = options.m_authPlayer,
            ["facebook_id"] = options.m_facebookID,
            ["facebook_business_token"] = options.m_businessToken,
            ["facebook_auth_code"] = options.m_authToken,
            ["install_id"] = options.m_installID,
            ["locale"] = options.m_locale,
            ["game_id"] = options.m_gameID,
            ["game_edition_id"] = options.m_gameEditionID,
            ["game_edition_version"] = options.m_gameEditionVersion,
        };
        return ZVCore.Umbrella.Server.AddRequest(request, options.requestGroupId, errorCallback, successCallback, cacheCallback, options.cacheTimeOut);
    }

    /// <summary>The social login's details; nothing in the game logs in so.</summary>
    public sealed class FBAuthOptions : BaseOptions
    {
        public string? m_authPlayer;
        public string? m_facebookID;
        public string? m_businessToken;
        public string? m_authToken;
        public string? m_installID;
        public string? m_locale;
        public string? m_gameID;
        public string? m_gameEditionID;
        public string? m_gameEditionVersion;
    }

    /// <summary>The options of a player fetch: the ids asked for.</summary>
    public sealed class UsersOptions : BaseOptions
    {
        public string[] m_playerIDs;

        public UsersOptions(string[] playerIDs)
        {
            m_playerIDs = playerIDs;
        }

        public override void UpdateArgs(JsonTable args)
        {
            base.UpdateArgs(args);
            // Copied into a list of objects, the shape the other list arguments in these requests
            // also use.
            args["player_ids"] = m_playerIDs.Cast<object?>().ToList();
        }
    }

    /// <summary>The fields of a player update; only those that are set are sent.</summary>
    public sealed class UpdateOptions : BaseOptions
    {
        public string? m_countryCode;
        public string? m_facebookBusinessToken;
        public string? m_name;
        public string? m_notificationToken;
        public string? m_facebookID;
        public string? m_facebookAuthCode;
        public string? m_advertisingID;
        public string? m_vendorID;
        public string? m_adjustID;

        /// <summary>
        /// A new field needs both a declaration above and a Put line here, or it is never sent.
        /// With only m_countryCode set to "SE", the base arguments gain country "SE" and nothing
        /// else.
        /// </summary>
        public override void UpdateArgs(JsonTable args)
        {
            base.UpdateArgs(args);
            Put(args, "country", m_countryCode);
            Put(args, "facebook_auth_code", m_facebookAuthCode);
            Put(args, "facebook_id", m_facebookID);
            Put(args, "facebook_business_token", m_facebookBusinessToken);
            Put(args, "name", m_name);
            Put(args, "push_notification_token", m_notificationToken);
            Put(args, "advertising_id", m_advertisingID);
            Put(args, "vendor_id", m_vendorID);
            Put(args, "adjust_id", m_adjustID);
        }

        static void Put(JsonTable args, string key, string? value)
        {
            // Null and empty both mean "not part of this update", so the key is omitted and an
            // update can't blank a field.
            if (!string.IsNullOrEmpty(value))
                args[key] = value;
        }
    }

    /// <summary>The acquisition data of a player, uploaded whole.</summary>
    public sealed class UpdatePlayerAcquisitionDataOptions : BaseOptions
    {
        public string m_playerID;
        public Player.Acquisition m_acquisition;

        public UpdatePlayerAcquisitionDataOptions(string playerID, Player.Acquisition acquisition)
        {
            m_playerID = playerID;
            m_acquisition = acquisition;
        }

        public override void UpdateArgs(JsonTable args)
        {
            base.UpdateArgs(args);
            // The table is built when the arguments are, so later changes to simple values of the
            // acquisition are not picked up from here.
            args["acquisition"] = m_acquisition.GenerateHashTable(false);
        }
    }

    /// <summary>Runs the creation hook before the sender's own success handler.</summary>
    public sealed class NewUserCreatedInterupt
    {
        /// <summary>
        /// May be null; the hook still runs in that case.
        /// </summary>
        readonly Action<ResponseObjectHandler?>? m_successCallback;

        public NewUserCreatedInterupt(Action<ResponseObjectHandler?>? successCallback)
        {
            m_successCallback = successCallback;
        }

        public void Run(ResponseObjectHandler? handler)
        {
            // The hook needs a player as first hit, so an empty or null answer leaves the stored
            // identity alone.
            if (handler != null && handler.GetHitFromIndex<Player>(0) != null)
                s_newUserCreatedServerCallback?.Invoke(handler);
            // Runs even when the hook was skipped, since judging the answer is the sender's task:
            // PlayerServer turns a missing player into an error. It comes after the hook so that
            // the sender can already rely on what the hook stored.
            m_successCallback?.Invoke(handler);
        }
    }
}

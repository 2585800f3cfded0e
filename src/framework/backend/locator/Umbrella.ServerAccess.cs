/*
 * Gives the game one shared access point to the back end. InitialiseServerUmbrella stores a
 * ServerAccess on the Umbrella instance, and from then on the static Server property returns it.
 * ServerAccess keeps no state beyond the three objects it was given: it forwards requests and
 * cache writes to the server client and reads the ids from that client's AuthDetails on each call.
 * Code that may run before initialisation has to check HasServer first, because Server is null
 * until then.
 */
using ZVServer.ClientAB;
using ZVServer.Player;
using ZVServer.Server;

namespace ZVCore;

public sealed partial class Umbrella
{
    ServerAccess? m_serverAccess;

    /// <summary>The back-end client; null until the boot publishes it.</summary>
    public static ServerAccess Server => Instance.m_serverAccess!;

    /// <summary>True once the back-end client is published.</summary>
    public bool HasServer => m_serverAccess != null;

    /// <summary>
    /// The first call wins: once a client is stored, a later call builds nothing and its arguments
    /// are ignored.
    /// </summary>
    public static void InitialiseServerUmbrella(ZVServer.Server.Server server, ClientABTestSystem? clientABTestSystem, PlayerHandler? playerHandler) =>
        Instance.m_serverAccess ??= new ServerAccess(server, clientABTestSystem, playerHandler);

    /// <summary>Queues back-end requests and tells who this install is to the back end.</summary>
    public sealed class ServerAccess
    {
        readonly ZVServer.Server.Server m_server;
        readonly ClientABTestSystem? m_clientABTestSystem;
        readonly PlayerHandler? m_playerHandler;

        public ServerAccess(ZVServer.Server.Server server, ClientABTestSystem? clientABTestSystem, PlayerHandler? playerHandler)
        {
            m_server = server;
            m_clientABTestSystem = clientABTestSystem;
            m_playerHandler = playerHandler;
        }

        public PlayerHandler? PlayerHandler => m_playerHandler;

        public ZVServer.Server.Server Client => m_server;

        /// <summary>
        /// Passes everything on unchanged and returns the string that QueueRequest gives.
        /// </summary>
        public string AddRequest(Request request, string? groupId, Action<JsonTable>? errorCallback, Action<ResponseObjectHandler?>? finishedCallback,
            Action<ResponseObjectHandler>? cacheCallback = null, long cacheTimeout = 0, float responseTimeout = -1) =>
            m_server.QueueRequest(request, groupId, errorCallback, finishedCallback, cacheCallback, cacheTimeout, responseTimeout);

        public void WriteOutCache() => m_server.WriteOutCache(false);

        /// <summary>
        /// A null and an empty player id both count as having no player.
        /// </summary>
        public bool GetHasAuthPlayer() => !string.IsNullOrEmpty(m_server.AuthDetails.authPlayerId);

        public string GetPlayerID() => m_server.AuthDetails.authPlayerId;

        public string GetInstallID() => m_server.AuthDetails.authInstallId;

        public string GetPlatformID() => m_server.AuthDetails.authGameEditionId;

        public bool GetIsLiveEnvironment() => m_server.IsCurrentEnvironmentLive();

        /// <summary>
        /// Null when no test system was supplied, so callers need a fallback group.
        /// </summary>
        public string? GetClientABGroupIDFromTestID(string testID) => m_clientABTestSystem?.GetGroupIDFromTestID(testID);
    }
}

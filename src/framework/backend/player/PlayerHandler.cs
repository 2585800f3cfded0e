using ZVAnalytics.Analytics;
using ZVServer.ClientAB;
using ZVServer.Events;
using ZVServer.Requests;
using ZVServer.Server;

namespace ZVServer.Player;

/// <summary>
/// Creates this install's player on the back end at the first start, fetches it at later ones, reports the hashed
/// advertising identifier and the notification token when they change, and remembers the announced segments.
/// </summary>
public sealed class PlayerHandler : PlayerServer.IDelegate
{
    PlayerServer? m_playerServer;
    Requests.Player? m_player;
    bool m_requestedAdvertisingIDThisBoot;
    ZVServer.Server.Server? m_server;
    ZVCore.Utils.DeviceSettingsManager? m_deviceSettingsManager;
    string[]? m_segmentIDs;

    public IReadOnlyList<string>? SegmentIDs => m_segmentIDs;

    public void Initialise(ZVServer.Server.Server server, ZVCore.Utils.DeviceSettingsManager? deviceSettingsManager, ClientABTestSystem? clientABTestSystem)
    {
        m_server = server;
        m_deviceSettingsManager = deviceSettingsManager;
        m_playerServer = new PlayerServer(this);
        ServerEvents.ExtraData += UpdatePlayerSegments;
        ZVCore.Utils.AppDelegateLoudspeaker.RegisteredForRemoteNotifications += GotNotificationToken;
        ZVCore.Utils.DeviceSettings.IDFAReceived += HandleIDFAReceived;
        CreateOrGetPlayer(clientABTestSystem);
    }

    public void CreateOrGetPlayer(ClientABTestSystem? clientABTestSystem)
    {
        if (string.IsNullOrEmpty(m_server!.AuthDetails.authPlayerId))
            CreatePlayer(clientABTestSystem);
        else
            m_playerServer!.GetPlayer(m_server, m_server.AuthDetails.authPlayerId);
    }

    /// <summary>Creates the player with the device's language code as its locale, and the client A/B groups.</summary>
    public void CreatePlayer(ClientABTestSystem? clientABTestSystem)
    {
        var groups = clientABTestSystem?.AssignGroups();
        var locale = m_deviceSettingsManager is { IsAlive: true } device ? device.Settings.GetLanguageCode() : Platform.Device.Language;
        m_playerServer!.CreatePlayer(m_server!, locale, groups);
    }

    public void SetPlayer(Requests.Player? player)
    {
        if (player == null)
            return;
        m_player = player;
        if (m_requestedAdvertisingIDThisBoot)
            return;
        m_requestedAdvertisingIDThisBoot = true;
        GotAdvertisingIdentifier(Platform.Device.AdvertisingId, true, null);
    }

    public void HandlePlayer(Requests.Player? player, ResponseObjectHandler? handler)
    {
        if (player == null)
            return;
        SetPlayer(player);
        HandConsentRecord(handler?.GetHelperObject<GDPRConsentRecord>());
        ServerEvents.SendGotPlayerEvent(player);
    }

    public void PlayerCreated(Requests.Player player)
    {
        SendPlayerCreatedEvent(player, m_segmentIDs);
        SetPlayer(player);
        ServerEvents.SendNewPlayerEvent(player);
    }

    public void Error()
    {
    }

    /// <summary>The tracking-permission answer asks for the identifier again, whatever was asked before.</summary>
    public void HandleIDFAReceived(bool trackingEnabled)
    {
        m_requestedAdvertisingIDThisBoot = true;
        GotAdvertisingIdentifier(Platform.Device.AdvertisingId, trackingEnabled, null);
    }

    public void GotAdvertisingIdentifier(string? advertisingId, bool trackingEnabled, string? error)
    {
        // No identifier from the platform means tracking is limited, exactly as an all-zero one does.
        var identifier = string.IsNullOrEmpty(advertisingId) ? "00000000-0000-0000-0000-000000000000" : advertisingId;
        var hash = ZVCore.Utils.Encryption.CalculateMD5Hash(identifier.ToUpperInvariant());
        if (m_player != null)
        {
            if (m_player.advertisingID == hash)
                return;
            if (identifier.Any(c => c is not ('0' or '-')))
                m_playerServer?.UpdatePlayerAdvertisingID(m_server!.AuthDetails.authPlayerId, hash);
        }

        SendADIDEvent(hash);
    }

    public void GotNotificationToken(string token)
    {
        if (m_player != null && m_player.pushNotificationToken != token)
            m_playerServer?.UpdatePlayerNotificationToken(m_server!.AuthDetails.authPlayerId, token);
    }

    /// <summary>Keeps the announced segments; a "segment_ids" that is no list of texts is ignored.</summary>
    public void UpdatePlayerSegments(JsonTable extraData)
    {
        if (extraData.Get("segment_ids") is List<object?> list && list.All(s => s is string))
            m_segmentIDs = list.Cast<string>().ToArray();
    }

    public void SendADIDEvent(string hash) => ZVCore.Umbrella.Analytics?.AddEvent(new AdvertisingIDSchema(hash));

    static void SendPlayerCreatedEvent(Requests.Player player, string[]? segmentIDs) =>
        ZVCore.Umbrella.Analytics?.AddEvent(new PlayerCreatedSchema(player.country, segmentIDs));

    static void HandConsentRecord(GDPRConsentRecord? record) => ZVCore.Umbrella.GDPR?.SetConsentRecord(record);
}

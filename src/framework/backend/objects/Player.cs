/*
 * Holds the player's record and pairs its fields with snake_case JSON keys. The nested Acquisition
 * class maps its own entries, so this class only names the array that holds them. The fields are
 * nullable or plain values, and a text that was not filled in stays null.
 */
namespace ZVServer.Requests;

/// <summary>The back end's record of this install's player.</summary>
public sealed partial class Player : ServerObjectDocument
{
    public const string ZORVAN_PLAYER = "zorvan_player";
    public const string REGULAR_PLAYER = "regular_player";
    public const string GUEST_PLAYER = "guest_player";
    public const string GHOST_PLAYER = "ghost_player";

    public string? country;
    public string? pushNotificationToken;
    public string? status;
    public long lastActive;
    public string? playerType;
    public Acquisition[]? acquisition;
    public bool recordAnalytics;
    public string? advertisingID;
    public string? vendorID;
    public bool pristinePlayer;
    public string? facebookBusinessToken;
    public string? adjustID;

    protected override void AddMappings()
    {
        // Runs first so that the keys common to all documents are mapped too; without it they
        // would be missing from a player.
        base.AddMappings();
        AddMapping("country", nameof(country), false);
        AddMapping("push_notification_token", nameof(pushNotificationToken), false);
        AddMapping("status", nameof(status), false);
        // A long because larger values decode as one: anything above 2147483647 does not fit an
        // int.
        AddMapping("last_active", nameof(lastActive), false);
        AddMapping("player_type", nameof(playerType), false);
        AddMapping("acquisition", nameof(acquisition), false);
        AddMapping("record_analytics", nameof(recordAnalytics), false);
        AddMapping("advertising_id", nameof(advertisingID), false);
        AddMapping("vendor_id", nameof(vendorID), false);
        AddMapping("pristine_player", nameof(pristinePlayer), false);
        AddMapping("facebook_business_token", nameof(facebookBusinessToken), false);
        AddMapping("adjust_id", nameof(adjustID), false);
    }
}

/*
 * Keeps one switch and three counts about registering for push notifications, each paired in
 * AddMappings with a same-named key.
 */
using ZVServer.Requests;

namespace ZVGameSettings.GameSettings;

/// <summary>When to register for push notifications; parsed and kept, read by nothing.</summary>
public sealed class PushNotificationSettings : ServerObjectBase
{
    /// <summary>
    /// Starts false, and the three counts start at 0, until something assigns them.
    /// </summary>
    public bool registerForNotifications;
    public int bootsRequired;
    public int sessionsRequired;
    public int playsRequired;

    protected override void AddMappings()
    {
        AddMapping("registerForNotifications", nameof(registerForNotifications), false);
        AddMapping("bootsRequired", nameof(bootsRequired), false);
        AddMapping("sessionsRequired", nameof(sessionsRequired), false);
        AddMapping("playsRequired", nameof(playsRequired), false);
    }
}

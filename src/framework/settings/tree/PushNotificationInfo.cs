using ZVServer.Requests;

namespace ZVGameSettings.GameSettings;

/// <summary>One local notification, scheduled this long after the game is left.</summary>
public sealed class PushNotificationInfo : ServerObjectBase
{
    public long timeInMilliSeconds;
    public string? title;
    public string? message;

    protected override void AddMappings()
    {
        AddMapping("timeInMilliSeconds", nameof(timeInMilliSeconds), false);
        AddMapping("title", nameof(title), false);
        AddMapping("message", nameof(message), false);
    }
}

using ZVCore.Native;

namespace ZVCore.Utils;

/// <summary>
/// Schedules the reminders that the remote settings list each time the app goes to the background, and cancels
/// them all when it starts or comes back.
/// </summary>
public sealed class LocalPushNotification
{
    public const string CANCEL_KEY = "cancelkey";

    /// <summary>Cancels every scheduled notification.</summary>
    public void Initialise() => CancelAllLocalNotifications();

    public void DoOnApplicationPause(bool paused)
    {
        if (!paused)
        {
            CancelAllLocalNotifications();
            return;
        }

        var infos = CoreSettings.GetPushNotifications();
        if (infos == null)
            return;
        foreach (var info in infos)
        {
            var localisation = Umbrella.Localisation;
            var title = localisation?.GetLocalisedString(info.Title) ?? info.Title;
            var body = localisation?.GetLocalisedString(info.Message) ?? info.Message;
            SendLocalPushNotification(info.TimeInMilliSeconds, title, body, CANCEL_KEY);
        }
    }

    /// <summary>Schedules one notification after the delay; -1 when the delay is under a whole second.</summary>
    public int SendLocalPushNotification(long inMilisecons, string title, string messageBody, string cancelKey)
    {
        // A negative or sub-second delay would come out as 0 s, which is refused like a delay of 0.
        var seconds = inMilisecons / 1000;
        if (seconds <= 0)
            return -1;
        Log.Warning("Set NOTIFICATION " + seconds.ToString(CultureInfo.InvariantCulture));
        var id = NativePlugins.Notifications?.Show(seconds, title, messageBody) ?? -1;
        Log.Info("Notification Send with ID: " + id.ToString(CultureInfo.InvariantCulture));
        return id;
    }

    public void CancelLocalNotification(string cancelKey, int cancelID) => NativePlugins.Notifications?.Cancel(cancelID);

    public void CancelAllLocalNotifications() => NativePlugins.Notifications?.CancelAll();
}

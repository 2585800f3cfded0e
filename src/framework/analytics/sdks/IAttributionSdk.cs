namespace ZVAnalytics.Analytics;

/// <summary>The install-attribution SDK, by the operations the game uses.</summary>
public interface IAttributionSdk
{
    void Initialise(string developerKey, string appId, object listener);

    void Start();

    void Stop(bool stop);

    void SetCustomerUserId(string id);

    void SendEvent(string name, IReadOnlyDictionary<string, string> values);

    /// <summary>The SDK's own id of this install, or empty.</summary>
    string GetDeviceId();

    void LogLine(string tag, string text);

    /// <summary>Raised when the SDK has heard back from its service for the first time.</summary>
    event Action<object?, EventArgs> RequestResponse;
}

/*
 * Holds the settings for batching and sending analytics events, with sending off and a batch count
 * of 0 in a new object.
 */
using ZVServer.Requests;

namespace ZVGameSettings.GameSettings;

/// <summary>Whether analytics events are batched and sent, and how many make a batch.</summary>
public sealed class FirehoseSettings : ServerObjectBase
{
    public bool enabled;
    public int countToSend;
    /// <summary>
    /// This field and the two Cognito ones have no entry in AddMappings, so ServerObjectWriter
    /// leaves them out of its table.
    /// </summary>
    public string? streamName;
    public string? cognitoIdentityPoolID;
    public string? cognitoRegion;
    public string? apiEndPoint;
    public bool debugMode;

    protected override void AddMappings()
    {
        AddMapping("enabled", nameof(enabled), false);
        AddMapping("countToSend", nameof(countToSend), false);
        AddMapping("apiEndPoint", nameof(apiEndPoint), false);
        AddMapping("debugMode", nameof(debugMode), false);
    }
}

/*
 * Keeps seven switches for the tracking-permission prompt, each paired in AddMappings with a
 * same-named key.
 */
using ZVServer.Requests;

namespace ZVGameSettings.GameSettings;

/// <summary>The tracking-permission prompt: whether, when and in which style it is shown.</summary>
public sealed class ZVIDFASettings : ServerObjectBase
{
    /// <summary>
    /// The one switch that starts false. The six below start true, so untouched settings mean an
    /// enabled prompt, shown on boot and on old systems, with the soft message on.
    /// </summary>
    public bool delayGDPRshow;
    public bool enabled = true;
    public bool showOnBoot = true;
    public bool softForceAccept = true;
    public bool showSoftMessage = true;
    public bool useZorvanStyleOnSoft = true;
    public bool showOnOldOS = true;

    protected override void AddMappings()
    {
        AddMapping("delayGDPRshow", nameof(delayGDPRshow), false);
        AddMapping("enabled", nameof(enabled), false);
        AddMapping("showOnBoot", nameof(showOnBoot), false);
        AddMapping("softForceAccept", nameof(softForceAccept), false);
        AddMapping("showSoftMessage", nameof(showSoftMessage), false);
        AddMapping("useZorvanStyleOnSoft", nameof(useZorvanStyleOnSoft), false);
        AddMapping("showOnOldOS", nameof(showOnOldOS), false);
    }
}

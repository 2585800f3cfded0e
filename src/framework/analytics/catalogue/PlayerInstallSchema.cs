/*
 * Reports the platform and app version of an install; PlayerCreatedSchema reads the same version
 * constant, so both events agree.
 */
using P = ZVAnalytics.Analytics.AnalyticParameterTypes;

namespace ZVAnalytics.Analytics;

/// <summary>"player_install": sent once per install.</summary>
public sealed class PlayerInstallSchema : ClosedSchema
{
    public const string APP_VERSION = "1.4.2.2125";

    public PlayerInstallSchema()
    {
        m_eventName = "player_install";
        SetDictValue<P.GameDevicePlatform>("android");
        SetDictValue<P.GameDeviceVersion>(APP_VERSION);
    }
}

/*
 * Describes the device of a newly made player, taking the facts from DeviceFacts.Current unless
 * the caller passes its own. Screen size and device type are worked out here from the pixels and
 * the dpi.
 */
using P = ZVAnalytics.Analytics.AnalyticParameterTypes;

namespace ZVAnalytics.Analytics;

/// <summary>"player_created": the back end made a player for this install; says what device it is.</summary>
public sealed class PlayerCreatedSchema : ClosedSchema
{
    const float TabletDiagonalInches = 6.75f;

    public PlayerCreatedSchema(string? countryCode, IReadOnlyList<string>? segmentIDs)
        : this(countryCode, segmentIDs, DeviceFacts.Current())
    {
    }

    public PlayerCreatedSchema(string? countryCode, IReadOnlyList<string>? segmentIDs, DeviceFacts device)
    {
        m_eventName = "player_created";
        SetDictValue<P.GameDevicePlatform>("android");
        SetDictValue<P.GameDeviceVersion>(PlayerInstallSchema.APP_VERSION);
        SetDictValue<P.GameDeviceModel>(device.Model);
        SetDictValue<P.GameDeviceOS>(device.OperatingSystem);
        SetDictValue<P.GameDeviceProcessorType>(device.Processor);
        SetDictValue<P.GameDeviceScreenDPI>(device.Dpi);
        SetDictValue<P.GameDeviceScreenHeight>(device.Height);
        SetDictValue<P.GameDeviceScreenWidth>(device.Width);
        SetDictValue<P.GameDeviceSystemMemory>(device.MemoryMiB);
        SetDictValue<P.GameDeviceCountry>(NonEmpty(countryCode));
        // Segments "a" and "b" become "a,b"; a missing list becomes an empty text.
        SetDictValue<P.GameSegmentId>(segmentIDs == null ? "" : string.Join(",", segmentIDs));
        // Diagonal in inches: 1080 by 1920 pixels is about 2203 along the diagonal, so 5.5 inches
        // at 400 dpi (MOBILE) and 22.9 at 96 dpi (TABLET). The float casts avoid integer overflow,
        // and a dpi of 0 gives size 0 instead of a division by zero, hence MOBILE.
        var size = device.Dpi == 0f ? 0f : MathF.Sqrt(device.Width * (float)device.Width + device.Height * (float)device.Height) / device.Dpi;
        SetDictValue<P.GameDeviceScreenSize>(size);
        SetDictValue<P.GameDeviceType>(size > TabletDiagonalInches ? "TABLET" : "MOBILE");
        SetDictValue<P.GameAppsFlyerID>(NonEmpty(AnalyticsSdks.Attribution?.GetDeviceId()));
    }
}

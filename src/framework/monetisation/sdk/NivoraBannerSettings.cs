namespace Mobi.Nivora.Sdk;

/// <summary>How the SDK treats a banner view.</summary>
public sealed class NivoraBannerSettings
{
    internal NivoraBannerSettings(bool suspendPreloadWhenInvisible)
    {
        SuspendPreloadWhenInvisible = suspendPreloadWhenInvisible;
    }

    public bool SuspendPreloadWhenInvisible { get; }

    public static NivoraBannerSettingsBuilder Builder() => new();
}

/// <summary>Builds <see cref="NivoraBannerSettings"/>; preloading is suspended while invisible unless told otherwise.</summary>
public sealed class NivoraBannerSettingsBuilder
{
    bool suspendPreloadWhenInvisible = true;

    public NivoraBannerSettingsBuilder SuspendPreloadWhenInvisible(bool value)
    {
        suspendPreloadWhenInvisible = value;
        return this;
    }

    public NivoraBannerSettings Build() => new(suspendPreloadWhenInvisible);
}

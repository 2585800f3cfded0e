/*
 * Copies the needed values out of a native object by calling its getters, then releases the
 * handle, so the result stays usable on its own. Callback arguments come untyped and pass through
 * Handle first, while display info arrives as a handle already.
 */
using Vorlic.Standins.Sdk;

namespace Mobi.Nivora.Sdk;

/// <summary>Reads the SDK's native ad, error and ad-to-display objects into plain objects, releasing each handle.</summary>
public static class Conversions
{
    public static NivoraAd ToNivoraAd(object? native)
    {
        using var handle = Handle(native);
        return new NivoraAd(handle.Call<string>("getNetworkName"));
    }

    public static NivoraAdError ToNivoraAdError(object? native)
    {
        using var handle = Handle(native);
        return new NivoraAdError(handle.Call<string>("getDescription"));
    }

    /// <summary>
    /// Takes ownership: the caller's handle is released on return, even when a getter throws, and
    /// must not be used again.
    /// </summary>
    public static NivoraAdToDisplayInfo ToNivoraAdToDisplayInfo(NativeObject handle)
    {
        using (handle)
        {
            return new NivoraAdToDisplayInfo(
                handle.Call<string>("getNetworkName"),
                Utils.parseDouble(handle, "getPublisherRevenue"),
                handle.Call<string>("getNetworkTypeAsString"));
        }
    }

    /// <summary>
    /// Accepts a handle as it is or wraps a bare target; null matches neither and throws.
    /// </summary>
    static NativeObject Handle(object? native) => native switch
    {
        NativeObject handle => handle,
        INativeTarget target => new NativeObject(target),
        _ => throw new NativeException("a callback carried no native object"),
    };
}

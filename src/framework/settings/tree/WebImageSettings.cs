/*
 * Keeps one timeout for cached images, 0 until assigned, and pairs it with its same-named key.
 */
using ZVServer.Requests;

namespace ZVGameSettings.GameSettings;

/// <summary>How long downloaded images are kept.</summary>
public sealed class WebImageSettings : ServerObjectBase
{
    public long imageCacheTimeout;

    protected override void AddMappings()
    {
        AddMapping("imageCacheTimeout", nameof(imageCacheTimeout), false);
    }
}

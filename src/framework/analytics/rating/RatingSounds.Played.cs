using ZVCore;

namespace ZVRating;

/// <summary>The prompt's sound goes to the framework's audio once it has booted.</summary>
public static partial class RatingSounds
{
    static partial void PlayButtonNegative()
    {
        if (Umbrella.Audio?.AudioSoundList is { } sounds)
            Umbrella.Audio.PlayOneShotSFX(sounds.ButtonNegative, 1f, 2, 1f);
    }
}

namespace ZVGameplay;

/// <summary>The cues go to the framework's audio once it has booted; before that, and in kit tests without it, they are silent.</summary>
static partial class KitSounds
{
    static partial void PlayButtonPositive()
    {
        if (Umbrella.Audio?.AudioSoundList is { } sounds)
            Zorvan.PlayOneShotSFX(sounds.ButtonPositive, 1f, 2, 1f);
    }

    static partial void PlayProgressRewardTargetHit()
    {
        if (Umbrella.Audio?.AudioSoundList is { } sounds)
            Zorvan.PlayOneShotSFX(sounds.ProgressRewardTargetHit, 1f, 2, 1f);
    }
}

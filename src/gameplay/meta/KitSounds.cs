namespace ZVGameplay;

/// <summary>The kit's sound cues, each a clip of the framework's sound list played once on the effects channel.</summary>
static partial class KitSounds
{
    public static void ButtonPositive() => PlayButtonPositive();

    public static void ProgressRewardTargetHit() => PlayProgressRewardTargetHit();

    static partial void PlayButtonPositive();

    static partial void PlayProgressRewardTargetHit();
}

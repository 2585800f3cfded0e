namespace ZVRating;

/// <summary>The prompt's button sound. The audio service implements the hook; without it the prompt is silent.</summary>
public static partial class RatingSounds
{
    /// <summary>Plays `ButtonNegative` on the effects channel.</summary>
    static partial void PlayButtonNegative();

    public static void PlayNegative() => PlayButtonNegative();
}

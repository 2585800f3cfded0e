namespace ZVCore.UI;

public sealed partial class UIAnimator
{
    /// <summary>Plays a listed state; false when the request was ignored, in which case the callback never runs.</summary>
    public bool PlayAnimation(string animationName, Action? onFinished = null, float startTime = 0f,
        bool checkIsPlayingFirst = false, float crossFade = 0f, int layer = 0) => false;

    public string GetCurrentAnim() => "";
}

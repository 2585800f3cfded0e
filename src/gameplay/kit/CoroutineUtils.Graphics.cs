/*
 * Animates the colour or alpha of UI and sprite components by binding each one to a write callback
 * that the shared steppers call once a frame. The colour tweens and the canvas group tween also
 * hand the component to Steps as its target, so its destruction ends the routine without the
 * finished callback. The graphic's alpha tween goes through the Colour overload of LerpAlpha
 * instead, where the check that the graphic is alive sits in the report.
 */
namespace ZVGameplay;

/// <summary>The tweens of UI graphics, sprite renderers and canvas groups.</summary>
public static partial class CoroutineUtils
{
    /// <summary>
    /// The start comes from the argument, not from the graphic, so the first step replaces whatever
    /// colour it showed before. As an iterator, this looks up the ease when the routine first runs,
    /// not at the call.
    /// </summary>
    public static IEnumerator LerpGraphicColour(Graphic graphic, Colour startColour, Colour endColour, float duration, ZVEase.Type type = ZVEase.Type.LINEAR, Action<Colour>? onValueChanged = null, Action? finishedCallback = null, bool clamp = true, bool unscaledTime = false)
    {
        var ease = ZVEase.GetEase(type);
        yield return GraphicColourSteps(graphic, startColour, endColour, duration, ease, onValueChanged, finishedCallback, clamp, unscaledTime);
    }

    public static IEnumerator LerpSpriteColour(SpriteRenderer sprite, Colour startColour, Colour endColour, float duration, ZVEase.Type type = ZVEase.Type.LINEAR, Action<Colour>? onValueChanged = null, Action? finishedCallback = null, bool clamp = true, bool unscaledTime = false)
    {
        var ease = ZVEase.GetEase(type);
        yield return SpriteColourSteps(sprite, startColour, endColour, duration, ease, onValueChanged, finishedCallback, clamp, unscaledTime);
    }

    /// <summary>Tweens the graphic's alpha; red, green and blue stay as they were when the tween was built.</summary>
    public static IEnumerator LerpAlpha(Graphic graphic, float startAlpha, float endAlpha, float duration, ZVEase.Type type = ZVEase.Type.LINEAR, Action<float>? onValueChanged = null, Action? finishedCallback = null, bool clamp = true, bool unscaledTime = false) =>
        LerpAlpha(graphic.Colour, startAlpha, endAlpha, duration, GraphicAlphaReport(graphic, onValueChanged), type, finishedCallback, clamp, unscaledTime);

    /// <summary>
    /// Without a yield of its own, this looks up the ease at the call and returns the stepping
    /// routine itself, not one that wraps it.
    /// </summary>
    public static IEnumerator LerpAlpha(CanvasGroup canvasGroup, float startAlpha, float endAlpha, float duration, ZVEase.Type type = ZVEase.Type.LINEAR, Action<float>? onValueChanged = null, Action? finishedCallback = null, bool clamp = true, bool unscaledTime = false) =>
        GroupAlphaSteps(canvasGroup, startAlpha, endAlpha, duration, ZVEase.GetEase(type), onValueChanged, finishedCallback, clamp, unscaledTime);

    static IEnumerator GraphicColourSteps(Graphic graphic, Colour from, Colour to, float duration, ZVEase.EaseFunction ease, Action<Colour>? onValueChanged, Action? finishedCallback, bool clamp, bool unscaledTime) =>
        ColourSteps(from, to, duration, ease, Report(graphic, c => graphic.Colour = c, onValueChanged, c => c), finishedCallback, clamp, unscaledTime, graphic);

    static IEnumerator SpriteColourSteps(SpriteRenderer sprite, Colour from, Colour to, float duration, ZVEase.EaseFunction ease, Action<Colour>? onValueChanged, Action? finishedCallback, bool clamp, bool unscaledTime) =>
        ColourSteps(from, to, duration, ease, Report(sprite, c => sprite.Colour = c, onValueChanged, c => c), finishedCallback, clamp, unscaledTime, sprite);

    /// <summary>
    /// The Colour overload of LerpAlpha gives its steps no target, so the graphic passed here is
    /// what stops writes once it has gone. The caller's callback gets the alpha alone.
    /// </summary>
    static Action<Colour> GraphicAlphaReport(Graphic graphic, Action<float>? onValueChanged) => Report(graphic, c => graphic.Colour = c, onValueChanged, c => c.A);

    static IEnumerator GroupAlphaSteps(CanvasGroup group, float from, float to, float duration, ZVEase.EaseFunction ease, Action<float>? onValueChanged, Action? finishedCallback, bool clamp, bool unscaledTime) =>
        FloatSteps(
            from,
            to,
            duration,
            ease,
            a =>
            {
                // The group is written first, so a callback that reads it sees the new alpha.
                group.Alpha = a;
                onValueChanged?.Invoke(a);
            },
            finishedCallback,
            clamp,
            unscaledTime,
            group);
}

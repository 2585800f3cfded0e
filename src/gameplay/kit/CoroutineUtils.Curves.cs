/*
 * Turns an animation curve into an ease through ZVEase.GetEase and hands it, with the caller's
 * values, to shared step routines such as Move, Turn and ColourSteps. Most methods here are
 * iterators: a call only builds the enumerator, and the body, null checks included, runs when a
 * coroutine runner first steps it. Each of these yields one nested enumerator, so the runner must
 * play nested enumerators through for the tween to happen. The alpha forms for a graphic,
 * material, renderer or canvas group are plain methods that do their own work at the call and
 * return the enumerator to run.
 */
using Vorlic.Engine.Animation;

namespace ZVGameplay;

/// <summary>
/// Every tween once more, shaped by an animation curve in place of an ease type; a missing curve is linear. The
/// curve is always passed, so that a call that names no ease takes the ease-type form.
/// </summary>
public static partial class CoroutineUtils
{
    /// <summary>
    /// Origin and target are world positions, as the local flag is off. The start comes from the
    /// caller rather than from the transform, so pass the present position to carry on from where
    /// it stands.
    /// </summary>
    public static IEnumerator MoveTo(Transform transform, Vector3 origin, Vector3 target, float duration, AnimationCurve? curve, Action<Vector3>? onValueChanged = null, Action? finishedCallback = null, bool clamp = true, bool unscaledTime = false)
    {
        var ease = ZVEase.GetEase(curve);
        yield return Move(transform, origin, target, duration, ease, onValueChanged, finishedCallback, clamp, unscaledTime, local: false);
    }

    /// <summary>
    /// Differs from MoveTo only in the local flag: origin and target are measured in the parent's
    /// frame, so the tween still fits when the parent itself moves.
    /// </summary>
    public static IEnumerator MoveToLocal(Transform transform, Vector3 origin, Vector3 target, float duration, AnimationCurve? curve, Action<Vector3>? onValueChanged = null, Action? finishedCallback = null, bool clamp = true, bool unscaledTime = false)
    {
        var ease = ZVEase.GetEase(curve);
        yield return Move(transform, origin, target, duration, ease, onValueChanged, finishedCallback, clamp, unscaledTime, local: true);
    }

    public static IEnumerator ScaleTo(Transform transform, Vector3 startScale, Vector3 endScale, float duration, AnimationCurve? curve, Action<Vector3>? onValueChanged = null, Action? finishedCallback = null, bool clamp = true, bool unscaledTime = false)
    {
        var ease = ZVEase.GetEase(curve);
        yield return Scale(transform, startScale, endScale, duration, ease, onValueChanged, finishedCallback, clamp, unscaledTime);
    }

    /// <summary>
    /// Paced by a speed rather than a duration, so it goes to Spin instead of Turn, and there is no
    /// clamp to choose.
    /// </summary>
    public static IEnumerator Rotate(Transform transform, Vector3 targetRot, float rotationSpeed, AnimationCurve? curve, Action<Vector3>? onValueChanged = null, Action? finishedCallback = null, bool unscaledTime = false)
    {
        var ease = ZVEase.GetEase(curve);
        yield return Spin(transform, targetRot, rotationSpeed, ease, onValueChanged, finishedCallback, unscaledTime);
    }

    /// <summary>
    /// Takes only the rotation to reach, with no start parameter, unlike the move and scale tweens.
    /// The target is a Vector3 of angles in world space.
    /// </summary>
    public static IEnumerator RotateTo(Transform transform, Vector3 targetRot, float duration, AnimationCurve? curve, Action<Vector3>? onValueChanged = null, Action? finishedCallback = null, bool clamp = true, bool unscaledTime = false)
    {
        var ease = ZVEase.GetEase(curve);
        yield return Turn(transform, targetRot, duration, ease, onValueChanged, finishedCallback, clamp, unscaledTime, local: false);
    }

    public static IEnumerator RotateToLocal(Transform transform, Vector3 targetRot, float duration, AnimationCurve? curve, Action<Vector3>? onValueChanged = null, Action? finishedCallback = null, bool clamp = true, bool unscaledTime = false)
    {
        var ease = ZVEase.GetEase(curve);
        // The same Turn as RotateTo uses, with the angles taken relative to the parent.
        yield return Turn(transform, targetRot, duration, ease, onValueChanged, finishedCallback, clamp, unscaledTime, local: true);
    }

    /// <summary>
    /// Here finishedCallback comes before the curve and has no default, whereas the vector and
    /// colour forms take it after the curve as an option. Pass null when nothing is to follow.
    /// </summary>
    public static IEnumerator LerpFloat(float startValue, float endValue, float duration, Action<float> valueChangedCallback, Action? finishedCallback, AnimationCurve? curve, bool clamp = true, bool unscaledTime = false)
    {
        // Without a callback the values would reach nobody, so null is refused. As this is an
        // iterator, the exception comes at the first step and not at the call.
        ArgumentNullException.ThrowIfNull(valueChangedCallback);
        var ease = ZVEase.GetEase(curve);
        yield return FloatSteps(startValue, endValue, duration, ease, valueChangedCallback, finishedCallback, clamp, unscaledTime, null);
    }

    public static IEnumerator LerpVector(Vector3 startValue, Vector3 endValue, float duration, Action<Vector3> valueChangedCallback, AnimationCurve? curve, Action? finishedCallback = null, bool clamp = true, bool unscaledTime = false)
    {
        ArgumentNullException.ThrowIfNull(valueChangedCallback);
        var ease = ZVEase.GetEase(curve);
        yield return VectorSteps(startValue, endValue, duration, ease, valueChangedCallback, finishedCallback, clamp, unscaledTime);
    }

    public static IEnumerator LerpColour(Colour startColour, Colour endColour, float duration, Action<Colour> valueChangedCallback, AnimationCurve? curve, Action? finishedCallback = null, bool clamp = true, bool unscaledTime = false)
    {
        ArgumentNullException.ThrowIfNull(valueChangedCallback);
        var ease = ZVEase.GetEase(curve);
        // The last argument is null because a bare colour belongs to no renderer;
        // LerpRendererColour passes its own there.
        yield return ColourSteps(startColour, endColour, duration, ease, valueChangedCallback, finishedCallback, clamp, unscaledTime, null);
    }

    public static IEnumerator LerpGraphicColour(Graphic graphic, Colour startColour, Colour endColour, float duration, AnimationCurve? curve, Action<Colour>? onValueChanged = null, Action? finishedCallback = null, bool clamp = true, bool unscaledTime = false)
    {
        var ease = ZVEase.GetEase(curve);
        yield return GraphicColourSteps(graphic, startColour, endColour, duration, ease, onValueChanged, finishedCallback, clamp, unscaledTime);
    }

    public static IEnumerator LerpSpriteColour(SpriteRenderer sprite, Colour startColour, Colour endColour, float duration, AnimationCurve? curve, Action<Colour>? onValueChanged = null, Action? finishedCallback = null, bool clamp = true, bool unscaledTime = false)
    {
        var ease = ZVEase.GetEase(curve);
        yield return SpriteColourSteps(sprite, startColour, endColour, duration, ease, onValueChanged, finishedCallback, clamp, unscaledTime);
    }

    public static IEnumerator LerpMaterialColour(Material material, Colour startColour, Colour endColour, float duration, AnimationCurve? curve, Action<Colour>? onValueChanged = null, Action? finishedCallback = null, bool clamp = true, bool unscaledTime = false)
    {
        var ease = ZVEase.GetEase(curve);
        // ColourSteps is not given the material, so the colours can reach it only through the
        // delegate built here, which also takes the caller's optional callback.
        yield return ColourSteps(startColour, endColour, duration, ease, MaterialColourReport(material, onValueChanged), finishedCallback, clamp, unscaledTime, null);
    }

    /// <summary>Tweens the renderer's own colour (its tint); the one tween whose curve may be left out.</summary>
    public static IEnumerator LerpRendererColour(MeshRenderer renderer, Colour startColour, Colour endColour, float duration, AnimationCurve? curve = null, Action<Colour>? onValueChanged = null, Action? finishedCallback = null, bool clamp = true, bool unscaledTime = false)
    {
        var ease = ZVEase.GetEase(curve);
        yield return ColourSteps(startColour, endColour, duration, ease, RendererColourReport(renderer, onValueChanged), finishedCallback, clamp, unscaledTime, renderer);
    }

    /// <summary>
    /// Only the alpha changes: both ends share the given colour's red, green and blue, and its own
    /// alpha is replaced. A colour of alpha 0.5 faded from 0 to 1 starts at 0 and ends at 1; the
    /// 0.5 plays no part.
    /// </summary>
    public static IEnumerator LerpAlpha(Colour color, float startAlpha, float endAlpha, float duration, Action<Colour> valueChangedCallback, AnimationCurve? curve, Action? finishedCallback = null, bool clamp = true, bool unscaledTime = false)
    {
        ArgumentNullException.ThrowIfNull(valueChangedCallback);
        var ease = ZVEase.GetEase(curve);
        yield return ColourSteps(color.WithAlpha(startAlpha), color.WithAlpha(endAlpha), duration, ease, valueChangedCallback, finishedCallback, clamp, unscaledTime, null);
    }

    /// <summary>
    /// Reads the graphic's colour at the call, not at the first step, so a change of hue made
    /// between the two, or during the fade, is not picked up by the tween's values. The caller's
    /// callback takes a float, so GraphicAlphaReport adapts it to the colour callback.
    /// </summary>
    public static IEnumerator LerpAlpha(Graphic graphic, float startAlpha, float endAlpha, float duration, AnimationCurve? curve, Action<float>? onValueChanged = null, Action? finishedCallback = null, bool clamp = true, bool unscaledTime = false) =>
        LerpAlpha(graphic.Colour, startAlpha, endAlpha, duration, GraphicAlphaReport(graphic, onValueChanged), curve, finishedCallback, clamp, unscaledTime);

    /// <summary>
    /// The material's colour is likewise taken at the call, and a null material throws there rather
    /// than inside the coroutine.
    /// </summary>
    public static IEnumerator LerpAlpha(Material material, float startAlpha, float endAlpha, float duration, AnimationCurve? curve, Action<float>? onValueChanged = null, Action? finishedCallback = null, bool clamp = true, bool unscaledTime = false) =>
        LerpAlpha(material.Colour, startAlpha, endAlpha, duration, MaterialAlphaReport(material, onValueChanged), curve, finishedCallback, clamp, unscaledTime);

    /// <summary>
    /// Fades the renderer's tint, not its material's colour.
    /// </summary>
    public static IEnumerator LerpAlpha(MeshRenderer renderer, float startAlpha, float endAlpha, float duration, AnimationCurve? curve, Action<float>? onValueChanged = null, Action? finishedCallback = null, bool clamp = true, bool unscaledTime = false) =>
        LerpAlpha(renderer.Tint, startAlpha, endAlpha, duration, RendererAlphaReport(renderer, onValueChanged), curve, finishedCallback, clamp, unscaledTime);

    /// <summary>
    /// A canvas group is faded by a bare alpha with no colour to keep, so this skips the colour
    /// form and goes straight to GroupAlphaSteps. The curve is turned into an ease at the call.
    /// </summary>
    public static IEnumerator LerpAlpha(CanvasGroup canvasGroup, float startAlpha, float endAlpha, float duration, AnimationCurve? curve, Action<float>? onValueChanged = null, Action? finishedCallback = null, bool clamp = true, bool unscaledTime = false) =>
        GroupAlphaSteps(canvasGroup, startAlpha, endAlpha, duration, ZVEase.GetEase(curve), onValueChanged, finishedCallback, clamp, unscaledTime);
}

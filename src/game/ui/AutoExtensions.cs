/*
 * Starts position, scale, rotation, colour and alpha tweens with one call on the object that
 * changes. Each method only forwards: the receiver's type and the type of the easing argument pick
 * the overload, which passes its arguments to the matching CoroutineUtils routine and the result
 * to Run. The Routine that comes back is the caller's handle for cancelling. The class holds no
 * state and checks no argument, so nothing here stops an earlier tween when a second one starts on
 * the same property; a caller that restarts a tween has to stop the old Routine first.
 */
using Vorlic.Engine.Animation;

/// <summary>
/// Tweens that run by themselves once started: each builds the kit's tween routine with the arguments as given and
/// runs it on the shared routine runner, so that it goes on when its caller is disabled. Stop one on that runner.
/// Each comes with an ease type and with an animation curve; a curve form names its curve, so that a call that names
/// no ease takes the ease-type form (both are linear then).
/// </summary>
public static class AutoExtensions
{
    /// <summary>
    /// The single way to the runner for every tween here. The instance is looked up at each call,
    /// so no reference to a runner is kept between tweens.
    /// </summary>
    static Routine Run(System.Collections.IEnumerator routine) => CoroutineHelper.Instance.Run(routine);

    /// <summary>
    /// The start comes from the caller, not from the transform: to go on from where the object
    /// stands, pass its current position as the origin. With the default ease, a move from x = 0 to
    /// x = 4 is at x = 2 after half the duration.
    /// </summary>
    public static Routine AutoMoveTo(this Transform transform, Vector3 origin, Vector3 target, float duration, ZVEase.Type ease = ZVEase.Type.LINEAR,
        Action<Vector3>? onValueChanged = null, Action? finishedCallback = null, bool clamp = true, bool unscaledTime = false) =>
        Run(CoroutineUtils.MoveTo(transform, origin, target, duration, ease, onValueChanged, finishedCallback, clamp, unscaledTime));

    /// <summary>
    /// Takes the same arguments as AutoMoveTo, so the compiler cannot tell a mix-up of the two;
    /// both ends must be given in local space here.
    /// </summary>
    public static Routine AutoMoveToLocal(this Transform transform, Vector3 origin, Vector3 target, float duration, ZVEase.Type ease = ZVEase.Type.LINEAR,
        Action<Vector3>? onValueChanged = null, Action? finishedCallback = null, bool clamp = true, bool unscaledTime = false) =>
        Run(CoroutineUtils.MoveToLocal(transform, origin, target, duration, ease, onValueChanged, finishedCallback, clamp, unscaledTime));

    /// <summary>
    /// Begins at the given start scale rather than at the current one, so a tween restarted midway
    /// needs the scale of that moment as its start.
    /// </summary>
    public static Routine AutoScaleTo(this Transform transform, Vector3 startScale, Vector3 endScale, float duration, ZVEase.Type ease = ZVEase.Type.LINEAR,
        Action<Vector3>? onValueChanged = null, Action? finishedCallback = null, bool clamp = true, bool unscaledTime = false) =>
        Run(CoroutineUtils.ScaleTo(transform, startScale, endScale, duration, ease, onValueChanged, finishedCallback, clamp, unscaledTime));

    /// <summary>
    /// The number after the target is a speed, not a duration, and there is no clamp: a sixth
    /// positional argument sets unscaledTime here, while in AutoRotateTo it sets clamp. Name the
    /// bool when changing a call from one to the other.
    /// </summary>
    public static Routine AutoRotate(this Transform transform, Vector3 targetRot, float rotationSpeed, ZVEase.Type ease = ZVEase.Type.LINEAR,
        Action<Vector3>? onValueChanged = null, Action? finishedCallback = null, bool unscaledTime = false) =>
        Run(CoroutineUtils.Rotate(transform, targetRot, rotationSpeed, ease, onValueChanged, finishedCallback, unscaledTime));

    /// <summary>
    /// Unlike the moves it takes no starting value, only the target. The number is a duration, so
    /// swapping this with AutoRotate still compiles but turns a value such as 90 from a speed into
    /// a time.
    /// </summary>
    public static Routine AutoRotateTo(this Transform transform, Vector3 targetRot, float duration, ZVEase.Type ease = ZVEase.Type.LINEAR,
        Action<Vector3>? onValueChanged = null, Action? finishedCallback = null, bool clamp = true, bool unscaledTime = false) =>
        Run(CoroutineUtils.RotateTo(transform, targetRot, duration, ease, onValueChanged, finishedCallback, clamp, unscaledTime));

    /// <summary>
    /// Differs from AutoRotateTo only in the routine that it forwards to; the target is meant in
    /// local space.
    /// </summary>
    public static Routine AutoRotateToLocal(this Transform transform, Vector3 targetRot, float duration, ZVEase.Type ease = ZVEase.Type.LINEAR,
        Action<Vector3>? onValueChanged = null, Action? finishedCallback = null, bool clamp = true, bool unscaledTime = false) =>
        Run(CoroutineUtils.RotateToLocal(transform, targetRot, duration, ease, onValueChanged, finishedCallback, clamp, unscaledTime));

    /// <summary>
    /// Works on the material that is passed in; calling it on a MeshRenderer instead takes the
    /// overload below, which runs a different routine.
    /// </summary>
    public static Routine AutoLerpColourTo(this Material material, Colour startColour, Colour endColour, float duration, ZVEase.Type ease = ZVEase.Type.LINEAR,
        Action<Colour>? onValueChanged = null, Action? finishedCallback = null, bool clamp = true, bool unscaledTime = false) =>
        Run(CoroutineUtils.LerpMaterialColour(material, startColour, endColour, duration, ease, onValueChanged, finishedCallback, clamp, unscaledTime));

    /// <summary>
    /// The ease has to be named here because the curve form of this overload has a default: with
    /// defaults on both, a call that gives only colours and a duration would be ambiguous and not
    /// compile.
    /// </summary>
    public static Routine AutoLerpColourTo(this MeshRenderer renderer, Colour startColour, Colour endColour, float duration, ZVEase.Type ease,
        Action<Colour>? onValueChanged = null, Action? finishedCallback = null, bool clamp = true, bool unscaledTime = false) =>
        Run(CoroutineUtils.LerpRendererColour(renderer, startColour, endColour, duration, ease, onValueChanged, finishedCallback, clamp, unscaledTime));

    /// <summary>
    /// LerpAlpha is itself overloaded, so the type of the receiver decides which alpha routine
    /// runs.
    /// </summary>
    public static Routine AutoLerpAlphaTo(this Material material, float startAlpha, float endAlpha, float duration, ZVEase.Type ease = ZVEase.Type.LINEAR,
        Action<float>? onValueChanged = null, Action? finishedCallback = null, bool clamp = true, bool unscaledTime = false) =>
        Run(CoroutineUtils.LerpAlpha(material, startAlpha, endAlpha, duration, ease, onValueChanged, finishedCallback, clamp, unscaledTime));

    /// <summary>
    /// The value callback receives a Colour here and a float in the alpha forms, so one handler
    /// cannot serve both.
    /// </summary>
    public static Routine AutoLerpColourTo(this Graphic graphic, Colour startColour, Colour endColour, float duration, ZVEase.Type ease = ZVEase.Type.LINEAR,
        Action<Colour>? onValueChanged = null, Action? finishedCallback = null, bool clamp = true, bool unscaledTime = false) =>
        Run(CoroutineUtils.LerpGraphicColour(graphic, startColour, endColour, duration, ease, onValueChanged, finishedCallback, clamp, unscaledTime));

    /// <summary>
    /// Sprites have colour tweens only; this class offers no alpha form for them.
    /// </summary>
    public static Routine AutoLerpColourTo(this SpriteRenderer sprite, Colour startColour, Colour endColour, float duration, ZVEase.Type ease = ZVEase.Type.LINEAR,
        Action<Colour>? onValueChanged = null, Action? finishedCallback = null, bool clamp = true, bool unscaledTime = false) =>
        Run(CoroutineUtils.LerpSpriteColour(sprite, startColour, endColour, duration, ease, onValueChanged, finishedCallback, clamp, unscaledTime));

    /// <summary>
    /// Fades out from 1 to 0 or in from 0 to 1; with the default ease the alpha is 0.5 at half the
    /// duration in both directions.
    /// </summary>
    public static Routine AutoLerpAlphaTo(this Graphic graphic, float startAlpha, float endAlpha, float duration, ZVEase.Type ease = ZVEase.Type.LINEAR,
        Action<float>? onValueChanged = null, Action? finishedCallback = null, bool clamp = true, bool unscaledTime = false) =>
        Run(CoroutineUtils.LerpAlpha(graphic, startAlpha, endAlpha, duration, ease, onValueChanged, finishedCallback, clamp, unscaledTime));

    /// <summary>
    /// Here the ease does have a default and the curve form has none, the reverse of the colour
    /// pair for the same renderer, so a call without easing lands on this method.
    /// </summary>
    public static Routine AutoLerpAlphaTo(this MeshRenderer renderer, float startAlpha, float endAlpha, float duration, ZVEase.Type ease = ZVEase.Type.LINEAR,
        Action<float>? onValueChanged = null, Action? finishedCallback = null, bool clamp = true, bool unscaledTime = false) =>
        Run(CoroutineUtils.LerpAlpha(renderer, startAlpha, endAlpha, duration, ease, onValueChanged, finishedCallback, clamp, unscaledTime));

    /// <summary>
    /// A canvas group has alpha tweens only; there is no colour form for it here.
    /// </summary>
    public static Routine AutoLerpAlphaTo(this CanvasGroup canvasGroup, float startAlpha, float endAlpha, float duration, ZVEase.Type ease = ZVEase.Type.LINEAR,
        Action<float>? onValueChanged = null, Action? finishedCallback = null, bool clamp = true, bool unscaledTime = false) =>
        Run(CoroutineUtils.LerpAlpha(canvasGroup, startAlpha, endAlpha, duration, ease, onValueChanged, finishedCallback, clamp, unscaledTime));

    /// <summary>
    /// The curve may be null but cannot be left out. A literal null in its place selects this form,
    /// because the ease type is an enum and cannot take null; the null is passed on unchecked.
    /// </summary>
    public static Routine AutoMoveTo(this Transform transform, Vector3 origin, Vector3 target, float duration, AnimationCurve? curve,
        Action<Vector3>? onValueChanged = null, Action? finishedCallback = null, bool clamp = true, bool unscaledTime = false) =>
        Run(CoroutineUtils.MoveTo(transform, origin, target, duration, curve, onValueChanged, finishedCallback, clamp, unscaledTime));

    /// <summary>
    /// The arguments stand in the same order as in the ease form, so changing a call from an ease
    /// to a curve touches one argument only.
    /// </summary>
    public static Routine AutoMoveToLocal(this Transform transform, Vector3 origin, Vector3 target, float duration, AnimationCurve? curve,
        Action<Vector3>? onValueChanged = null, Action? finishedCallback = null, bool clamp = true, bool unscaledTime = false) =>
        Run(CoroutineUtils.MoveToLocal(transform, origin, target, duration, curve, onValueChanged, finishedCallback, clamp, unscaledTime));

    /// <summary>
    /// A callback without parameters does not fit the first callback slot, which expects the new
    /// scale; pass it by name as finishedCallback.
    /// </summary>
    public static Routine AutoScaleTo(this Transform transform, Vector3 startScale, Vector3 endScale, float duration, AnimationCurve? curve,
        Action<Vector3>? onValueChanged = null, Action? finishedCallback = null, bool clamp = true, bool unscaledTime = false) =>
        Run(CoroutineUtils.ScaleTo(transform, startScale, endScale, duration, curve, onValueChanged, finishedCallback, clamp, unscaledTime));

    /// <summary>
    /// As in the ease form, the number is a speed and the only bool is unscaledTime.
    /// </summary>
    public static Routine AutoRotate(this Transform transform, Vector3 targetRot, float rotationSpeed, AnimationCurve? curve,
        Action<Vector3>? onValueChanged = null, Action? finishedCallback = null, bool unscaledTime = false) =>
        Run(CoroutineUtils.Rotate(transform, targetRot, rotationSpeed, curve, onValueChanged, finishedCallback, unscaledTime));

    /// <summary>
    /// The number is a duration again, and clamp comes before unscaledTime: to set only
    /// unscaledTime, name it.
    /// </summary>
    public static Routine AutoRotateTo(this Transform transform, Vector3 targetRot, float duration, AnimationCurve? curve,
        Action<Vector3>? onValueChanged = null, Action? finishedCallback = null, bool clamp = true, bool unscaledTime = false) =>
        Run(CoroutineUtils.RotateTo(transform, targetRot, duration, curve, onValueChanged, finishedCallback, clamp, unscaledTime));

    /// <summary>
    /// A null transform is not caught at the call, since extension methods accept a null receiver;
    /// it goes on to the routine.
    /// </summary>
    public static Routine AutoRotateToLocal(this Transform transform, Vector3 targetRot, float duration, AnimationCurve? curve,
        Action<Vector3>? onValueChanged = null, Action? finishedCallback = null, bool clamp = true, bool unscaledTime = false) =>
        Run(CoroutineUtils.RotateToLocal(transform, targetRot, duration, curve, onValueChanged, finishedCallback, clamp, unscaledTime));

    /// <summary>
    /// Both colours come from the caller; the graphic's present colour is not read here.
    /// </summary>
    public static Routine AutoLerpColourTo(this Graphic graphic, Colour startColour, Colour endColour, float duration, AnimationCurve? curve,
        Action<Colour>? onValueChanged = null, Action? finishedCallback = null, bool clamp = true, bool unscaledTime = false) =>
        Run(CoroutineUtils.LerpGraphicColour(graphic, startColour, endColour, duration, curve, onValueChanged, finishedCallback, clamp, unscaledTime));

    /// <summary>
    /// The only other tween for sprites besides the ease form above, with the same callbacks.
    /// </summary>
    public static Routine AutoLerpColourTo(this SpriteRenderer sprite, Colour startColour, Colour endColour, float duration, AnimationCurve? curve,
        Action<Colour>? onValueChanged = null, Action? finishedCallback = null, bool clamp = true, bool unscaledTime = false) =>
        Run(CoroutineUtils.LerpSpriteColour(sprite, startColour, endColour, duration, curve, onValueChanged, finishedCallback, clamp, unscaledTime));

    /// <summary>
    /// Unlike the renderer's colour form below, the curve must be given, so that a material call
    /// without easing stays unambiguous.
    /// </summary>
    public static Routine AutoLerpColourTo(this Material material, Colour startColour, Colour endColour, float duration, AnimationCurve? curve,
        Action<Colour>? onValueChanged = null, Action? finishedCallback = null, bool clamp = true, bool unscaledTime = false) =>
        Run(CoroutineUtils.LerpMaterialColour(material, startColour, endColour, duration, curve, onValueChanged, finishedCallback, clamp, unscaledTime));

    /// <summary>The renderer's colour with a curve, which may be left out: its ease-type form has no default ease.</summary>
    public static Routine AutoLerpColourTo(this MeshRenderer renderer, Colour startColour, Colour endColour, float duration, AnimationCurve? curve = null,
        Action<Colour>? onValueChanged = null, Action? finishedCallback = null, bool clamp = true, bool unscaledTime = false) =>
        Run(CoroutineUtils.LerpRendererColour(renderer, startColour, endColour, duration, curve, onValueChanged, finishedCallback, clamp, unscaledTime));

    /// <summary>
    /// The fourth argument decides between this and the ease form: an AnimationCurve or null comes
    /// here, a ZVEase.Type goes to the other.
    /// </summary>
    public static Routine AutoLerpAlphaTo(this Graphic graphic, float startAlpha, float endAlpha, float duration, AnimationCurve? curve,
        Action<float>? onValueChanged = null, Action? finishedCallback = null, bool clamp = true, bool unscaledTime = false) =>
        Run(CoroutineUtils.LerpAlpha(graphic, startAlpha, endAlpha, duration, curve, onValueChanged, finishedCallback, clamp, unscaledTime));

    /// <summary>
    /// Start and end alpha are passed on as given, with no range check here.
    /// </summary>
    public static Routine AutoLerpAlphaTo(this Material material, float startAlpha, float endAlpha, float duration, AnimationCurve? curve,
        Action<float>? onValueChanged = null, Action? finishedCallback = null, bool clamp = true, bool unscaledTime = false) =>
        Run(CoroutineUtils.LerpAlpha(material, startAlpha, endAlpha, duration, curve, onValueChanged, finishedCallback, clamp, unscaledTime));

    /// <summary>
    /// The curve is required here, though the renderer's colour form lets it be left out.
    /// </summary>
    public static Routine AutoLerpAlphaTo(this MeshRenderer renderer, float startAlpha, float endAlpha, float duration, AnimationCurve? curve,
        Action<float>? onValueChanged = null, Action? finishedCallback = null, bool clamp = true, bool unscaledTime = false) =>
        Run(CoroutineUtils.LerpAlpha(renderer, startAlpha, endAlpha, duration, curve, onValueChanged, finishedCallback, clamp, unscaledTime));

    /// <summary>
    /// The Routine may be ignored when the fade is to run to its end; keep it if the group could be
    /// faded the other way before then.
    /// </summary>
    public static Routine AutoLerpAlphaTo(this CanvasGroup canvasGroup, float startAlpha, float endAlpha, float duration, AnimationCurve? curve,
        Action<float>? onValueChanged = null, Action? finishedCallback = null, bool clamp = true, bool unscaledTime = false) =>
        Run(CoroutineUtils.LerpAlpha(canvasGroup, startAlpha, endAlpha, duration, curve, onValueChanged, finishedCallback, clamp, unscaledTime));
}

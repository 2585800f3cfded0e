/// <summary>
/// Tweens that run by themselves once started: each builds the kit's tween routine with the arguments as given and
/// runs it on the shared routine runner, so that it goes on when its caller is disabled. Stop one on that runner.
/// </summary>
public static class AutoExtensions
{
    static Routine Run(System.Collections.IEnumerator routine) => CoroutineHelper.Instance.Run(routine);

    public static Routine AutoMoveTo(this Transform transform, Vector3 origin, Vector3 target, float duration, ZVEase.Type ease = ZVEase.Type.LINEAR,
        Action<Vector3>? onValueChanged = null, Action? finishedCallback = null, bool clamp = true, bool unscaledTime = false) =>
        Run(CoroutineUtils.MoveTo(transform, origin, target, duration, ease, onValueChanged, finishedCallback, clamp, unscaledTime));

    public static Routine AutoMoveToLocal(this Transform transform, Vector3 origin, Vector3 target, float duration, ZVEase.Type ease = ZVEase.Type.LINEAR,
        Action<Vector3>? onValueChanged = null, Action? finishedCallback = null, bool clamp = true, bool unscaledTime = false) =>
        Run(CoroutineUtils.MoveToLocal(transform, origin, target, duration, ease, onValueChanged, finishedCallback, clamp, unscaledTime));

    public static Routine AutoScaleTo(this Transform transform, Vector3 startScale, Vector3 endScale, float duration, ZVEase.Type ease = ZVEase.Type.LINEAR,
        Action<Vector3>? onValueChanged = null, Action? finishedCallback = null, bool clamp = true, bool unscaledTime = false) =>
        Run(CoroutineUtils.ScaleTo(transform, startScale, endScale, duration, ease, onValueChanged, finishedCallback, clamp, unscaledTime));

    public static Routine AutoRotate(this Transform transform, Vector3 targetRot, float rotationSpeed, ZVEase.Type ease = ZVEase.Type.LINEAR,
        Action<Vector3>? onValueChanged = null, Action? finishedCallback = null, bool unscaledTime = false) =>
        Run(CoroutineUtils.Rotate(transform, targetRot, rotationSpeed, ease, onValueChanged, finishedCallback, unscaledTime));

    public static Routine AutoRotateTo(this Transform transform, Vector3 targetRot, float duration, ZVEase.Type ease = ZVEase.Type.LINEAR,
        Action<Vector3>? onValueChanged = null, Action? finishedCallback = null, bool clamp = true, bool unscaledTime = false) =>
        Run(CoroutineUtils.RotateTo(transform, targetRot, duration, ease, onValueChanged, finishedCallback, clamp, unscaledTime));

    public static Routine AutoRotateToLocal(this Transform transform, Vector3 targetRot, float duration, ZVEase.Type ease = ZVEase.Type.LINEAR,
        Action<Vector3>? onValueChanged = null, Action? finishedCallback = null, bool clamp = true, bool unscaledTime = false) =>
        Run(CoroutineUtils.RotateToLocal(transform, targetRot, duration, ease, onValueChanged, finishedCallback, clamp, unscaledTime));

    public static Routine AutoLerpColourTo(this Material material, Colour startColour, Colour endColour, float duration, ZVEase.Type ease = ZVEase.Type.LINEAR,
        Action<Colour>? onValueChanged = null, Action? finishedCallback = null, bool clamp = true, bool unscaledTime = false) =>
        Run(CoroutineUtils.LerpMaterialColour(material, startColour, endColour, duration, ease, onValueChanged, finishedCallback, clamp, unscaledTime));

    public static Routine AutoLerpColourTo(this MeshRenderer renderer, Colour startColour, Colour endColour, float duration, ZVEase.Type ease,
        Action<Colour>? onValueChanged = null, Action? finishedCallback = null, bool clamp = true, bool unscaledTime = false) =>
        Run(CoroutineUtils.LerpRendererColour(renderer, startColour, endColour, duration, ease, onValueChanged, finishedCallback, clamp, unscaledTime));

    public static Routine AutoLerpAlphaTo(this Material material, float startAlpha, float endAlpha, float duration, ZVEase.Type ease = ZVEase.Type.LINEAR,
        Action<float>? onValueChanged = null, Action? finishedCallback = null, bool clamp = true, bool unscaledTime = false) =>
        Run(CoroutineUtils.LerpAlpha(material, startAlpha, endAlpha, duration, ease, onValueChanged, finishedCallback, clamp, unscaledTime));
}

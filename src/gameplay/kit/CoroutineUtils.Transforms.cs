/*
 * Moves, scales and turns a transform over time. Each public method is an iterator that looks up
 * its ease when first run and then yields an inner routine that does the work. Move and Scale
 * supply callbacks to the shared Steps loop, while Spin and Turn run their own loops because they
 * blend quaternions from the rotation the transform has when they start. A destroyed transform
 * ends each of them without the finished callback.
 */
namespace ZVGameplay;

/// <summary>The tweens of a transform's position, scale and rotation.</summary>
public static partial class CoroutineUtils
{
    /// <summary>
    /// The path runs from the given origin, so the transform leaves its present place on the first
    /// step. That step has already added one frame's time, so the origin itself is normally not
    /// shown.
    /// </summary>
    public static IEnumerator MoveTo(
        Transform transform,
        Vector3 origin,
        Vector3 target,
        float duration,
        ZVEase.Type type = ZVEase.Type.LINEAR,
        Action<Vector3>? onValueChanged = null,
        Action? finishedCallback = null,
        bool clamp = true,
        bool unscaledTime = false)
    {
        var ease = ZVEase.GetEase(type);
        yield return Move(transform, origin, target, duration, ease, onValueChanged, finishedCallback, clamp, unscaledTime, local: false);
    }

    /// <summary>
    /// Both origin and target are in the parent's space, since Move writes LocalPosition here.
    /// </summary>
    public static IEnumerator MoveToLocal(
        Transform transform,
        Vector3 origin,
        Vector3 target,
        float duration,
        ZVEase.Type type = ZVEase.Type.LINEAR,
        Action<Vector3>? onValueChanged = null,
        Action? finishedCallback = null,
        bool clamp = true,
        bool unscaledTime = false)
    {
        var ease = ZVEase.GetEase(type);
        yield return Move(transform, origin, target, duration, ease, onValueChanged, finishedCallback, clamp, unscaledTime, local: true);
    }

    public static IEnumerator ScaleTo(
        Transform transform,
        Vector3 startScale,
        Vector3 endScale,
        float duration,
        ZVEase.Type type = ZVEase.Type.LINEAR,
        Action<Vector3>? onValueChanged = null,
        Action? finishedCallback = null,
        bool clamp = true,
        bool unscaledTime = false)
    {
        var ease = ZVEase.GetEase(type);
        yield return Scale(transform, startScale, endScale, duration, ease, onValueChanged, finishedCallback, clamp, unscaledTime);
    }

    /// <summary>Turns at <paramref name="rotationSpeed"/> shares of the whole turn per second.</summary>
    public static IEnumerator Rotate(
        Transform transform,
        Vector3 targetRot,
        float rotationSpeed,
        ZVEase.Type type = ZVEase.Type.LINEAR,
        Action<Vector3>? onValueChanged = null,
        Action? finishedCallback = null,
        bool unscaledTime = false)
    {
        // There is no clamp option because Spin limits the eased factor to 0..1 in any case.
        var ease = ZVEase.GetEase(type);
        yield return Spin(transform, targetRot, rotationSpeed, ease, onValueChanged, finishedCallback, unscaledTime);
    }

    /// <summary>
    /// Takes no start value: Turn reads the present rotation when the routine first runs, so
    /// changes made between building and starting it count.
    /// </summary>
    public static IEnumerator RotateTo(
        Transform transform,
        Vector3 targetRot,
        float duration,
        ZVEase.Type type = ZVEase.Type.LINEAR,
        Action<Vector3>? onValueChanged = null,
        Action? finishedCallback = null,
        bool clamp = true,
        bool unscaledTime = false)
    {
        var ease = ZVEase.GetEase(type);
        yield return Turn(transform, targetRot, duration, ease, onValueChanged, finishedCallback, clamp, unscaledTime, local: false);
    }

    public static IEnumerator RotateToLocal(
        Transform transform,
        Vector3 targetRot,
        float duration,
        ZVEase.Type type = ZVEase.Type.LINEAR,
        Action<Vector3>? onValueChanged = null,
        Action? finishedCallback = null,
        bool clamp = true,
        bool unscaledTime = false)
    {
        var ease = ZVEase.GetEase(type);
        yield return Turn(transform, targetRot, duration, ease, onValueChanged, finishedCallback, clamp, unscaledTime, local: true);
    }

    static IEnumerator Scale(Transform transform, Vector3 startScale, Vector3 endScale, float duration, ZVEase.EaseFunction ease, Action<Vector3>? onValueChanged, Action? finishedCallback, bool clamp, bool unscaledTime)
    {
        // The scale is set before the callback, so the callback can read it back from the
        // transform.
        void Set(Vector3 scale)
        {
            transform.LocalScale = scale;
            onValueChanged?.Invoke(scale);
        }

        // Each step is worked out from the two fixed ends, so rounding does not build up: from 1
        // to 3, a factor of 0.5 gives 2. The finish writes endScale exactly, which matters with
        // clamp off, where the last step may overshoot; that write is not reported to
        // onValueChanged.
        return Steps(duration, ease, clamp, unscaledTime, transform, e => Set(startScale + (endScale - startScale) * e), () =>
        {
            transform.LocalScale = endScale;
            finishedCallback?.Invoke();
        });
    }

    static IEnumerator Spin(Transform transform, Vector3 targetRot, float rotationSpeed, ZVEase.EaseFunction ease, Action<Vector3>? onValueChanged, Action? finishedCallback, bool unscaledTime)
    {
        // Read once, as the fixed start of the blend; reading it again each frame would compound
        // the easing.
        var start = transform.Rotation;
        var end = Angles.Euler(targetRot);
        var t = 0f;
        while (true)
        {
            if (!transform.IsAlive)
                yield break;
            // The first pass uses progress 0, so it shows the start of the ease before any time is
            // added. The limit keeps an ease that overshoots from turning past the end.
            transform.Rotation = Quaternion.Slerp(start, end, MathX.Clamp01(ease(t)));
            onValueChanged?.Invoke(transform.EulerAngles);
            yield return null;
            // Progress is a share of the turn, not seconds: a speed of 0.5 adds 0.5 per second and
            // finishes in about 2 seconds, whatever the angle. Only a positive speed brings it to
            // 1.
            t += FrameTime(unscaledTime) * rotationSpeed;
            if (t >= 1f)
            {
                // A frame has passed since the last check, so the transform may have gone
                // meanwhile.
                if (!transform.IsAlive)
                    yield break;
                // The exact end is set in the same frame that progress reaches 1, without a call
                // to onValueChanged.
                transform.Rotation = end;
                finishedCallback?.Invoke();
                yield break;
            }
        }
    }

    static IEnumerator Move(
        Transform transform,
        Vector3 origin,
        Vector3 target,
        float duration,
        ZVEase.EaseFunction ease,
        Action<Vector3>? onValueChanged,
        Action? finishedCallback,
        bool clamp,
        bool unscaledTime,
        bool local)
    {
        void Place(Vector3 p)
        {
            if (local)
                transform.LocalPosition = p;
            else
                transform.Position = p;
        }

        // Steps calls the first callback with the eased factor and the second one frame after the
        // last step, each only while the transform is alive.
        return Steps(
            duration,
            ease,
            clamp,
            unscaledTime,
            transform,
            e =>
            {
                // With x going from 2 to 10, a factor of 0.25 gives 4. With clamp off, a factor of
                // 1.2 gives 11.6, past the target.
                var p = origin + (target - origin) * e;
                Place(p);
                onValueChanged?.Invoke(p);
            },
            () =>
            {
                // Brings the transform exactly onto the target after an overshoot; the callback
                // does not hear of this last placement.
                Place(target);
                finishedCallback?.Invoke();
            });
    }

    /// <summary>
    /// The duration turns. With <paramref name="clamp"/> the progress is limited before the ease, so that the last
    /// step lands on the target whatever the ease; a duration of 0 or less sets the target at once.
    /// </summary>
    static IEnumerator Turn(
        Transform transform,
        Vector3 targetRot,
        float duration,
        ZVEase.EaseFunction ease,
        Action<Vector3>? onValueChanged,
        Action? finishedCallback,
        bool clamp,
        bool unscaledTime,
        bool local)
    {
        var start = local ? transform.LocalRotation : transform.Rotation;
        var end = Angles.Euler(targetRot);
        // For a duration of 0 or less the loop is skipped, and this value is what gets applied
        // after it.
        var current = duration > 0f ? start : end;
        var time = 0f;
        // The strict test differs from the one in Steps: with a duration of 1 and frames of 0.5,
        // this loop takes two steps, where Steps takes a third because it also runs when the time
        // equals the duration. Inside the loop the duration is above 0, so the division needs no
        // guard.
        while (time < duration)
        {
            time += FrameTime(unscaledTime);
            var q = time / duration;
            if (clamp)
                q = MathX.Clamp01(q);
            var e = ease(q);
            if (clamp)
                e = MathX.Clamp01(e);
            current = Quaternion.Lerp(start, end, e);
            if (!transform.IsAlive)
                yield break;
            Apply(transform, current, local);
            onValueChanged?.Invoke(Angles.ToEuler(current));
            yield return null;
        }

        if (!transform.IsAlive)
            yield break;
        // Writes the last computed rotation again, a frame after its step, so a change made to the
        // rotation in between is overwritten.
        Apply(transform, current, local);
        finishedCallback?.Invoke();
    }

    static void Apply(Transform transform, Quaternion rotation, bool local)
    {
        if (local)
            transform.LocalRotation = rotation;
        else
            transform.Rotation = rotation;
    }
}

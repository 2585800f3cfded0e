
/*
 * Eases floats, vectors and colours between two ends and passes each value to a callback; the
 * material and renderer tweens are built on the same path, with a callback that writes the colour.
 * A public method picks the ease, a typed stepper such as ColourSteps turns the eased factor into
 * a value, and Steps supplies that factor frame by frame. Where no target is given to Steps, the
 * routine runs its full length unless the caller stops it. The finished callback comes one frame
 * after the last value.
 */
namespace ZVGameplay;

/// <summary>The tweens of plain values and of material colours.</summary>
public static partial class CoroutineUtils
{
    public static IEnumerator LerpFloat(
        float startValue,
        float endValue,
        float duration,
        Action<float> valueChangedCallback,
        Action? finishedCallback = null,
        ZVEase.Type type = ZVEase.Type.LINEAR,
        bool clamp = true,
        bool unscaledTime = false)
    {
        // This is inside an iterator, so a null callback throws when the routine is first
        // advanced, not where LerpFloat is called.
        ArgumentNullException.ThrowIfNull(valueChangedCallback);
        var ease = ZVEase.GetEase(type);
        // No target is given, so nothing here ends the tween early; the callback must itself cope
        // with objects that go away while it runs.
        yield return FloatSteps(startValue, endValue, duration, ease, valueChangedCallback, finishedCallback, clamp, unscaledTime, null);
    }

    /// <summary>
    /// Note the argument order: the ease type comes before the finished callback here, but after it
    /// in LerpFloat.
    /// </summary>
    public static IEnumerator LerpVector(
        Vector3 startValue,
        Vector3 endValue,
        float duration,
        Action<Vector3> valueChangedCallback,
        ZVEase.Type type = ZVEase.Type.LINEAR,
        Action? finishedCallback = null,
        bool clamp = true,
        bool unscaledTime = false)
    {
        ArgumentNullException.ThrowIfNull(valueChangedCallback);
        var ease = ZVEase.GetEase(type);
        yield return VectorSteps(startValue, endValue, duration, ease, valueChangedCallback, finishedCallback, clamp, unscaledTime);
    }

    public static IEnumerator LerpColour(
        Colour startColour,
        Colour endColour,
        float duration,
        Action<Colour> valueChangedCallback,
        ZVEase.Type type = ZVEase.Type.LINEAR,
        Action? finishedCallback = null,
        bool clamp = true,
        bool unscaledTime = false)
    {
        ArgumentNullException.ThrowIfNull(valueChangedCallback);
        var ease = ZVEase.GetEase(type);
        yield return ColourSteps(startColour, endColour, duration, ease, valueChangedCallback, finishedCallback, clamp, unscaledTime, null);
    }

    /// <summary>Tweens the alpha of <paramref name="color"/>'s red, green and blue; its own alpha is not used.</summary>
    public static IEnumerator LerpAlpha(
        Colour color,
        float startAlpha,
        float endAlpha,
        float duration,
        Action<Colour> valueChangedCallback,
        ZVEase.Type type = ZVEase.Type.LINEAR,
        Action? finishedCallback = null,
        bool clamp = true,
        bool unscaledTime = false)
    {
        ArgumentNullException.ThrowIfNull(valueChangedCallback);
        var ease = ZVEase.GetEase(type);
        // Both ends share the same red, green and blue, so their differences are 0 in ColourSteps
        // and only the alpha moves.
        yield return ColourSteps(color.WithAlpha(startAlpha), color.WithAlpha(endAlpha), duration, ease, valueChangedCallback, finishedCallback, clamp, unscaledTime, null);
    }

    /// <summary>
    /// Writes to the material itself, so whatever draws with it changes too, and the last colour
    /// stays on it after the tween.
    /// </summary>
    public static IEnumerator LerpMaterialColour(
        Material material,
        Colour startColour,
        Colour endColour,
        float duration,
        ZVEase.Type type = ZVEase.Type.LINEAR,
        Action<Colour>? onValueChanged = null,
        Action? finishedCallback = null,
        bool clamp = true,
        bool unscaledTime = false)
    {
        var ease = ZVEase.GetEase(type);
        yield return ColourSteps(
            startColour,
            endColour,
            duration,
            ease,
            MaterialColourReport(material, onValueChanged),
            finishedCallback,
            clamp,
            unscaledTime,
            null);
    }

    /// <summary>
    /// Tweens the renderer's own colour: its tint, which multiplies the shared material's colour, so that the
    /// tween never changes what other renderers of that material show.
    /// </summary>
    public static IEnumerator LerpRendererColour(
        MeshRenderer renderer,
        Colour startColour,
        Colour endColour,
        float duration,
        ZVEase.Type type,
        Action<Colour>? onValueChanged = null,
        Action? finishedCallback = null,
        bool clamp = true,
        bool unscaledTime = false)
    {
        var ease = ZVEase.GetEase(type);
        // The renderer goes in as the target, so Steps ends the tween without the finished
        // callback once it is destroyed.
        yield return ColourSteps(
            startColour,
            endColour,
            duration,
            ease,
            RendererColourReport(renderer, onValueChanged),
            finishedCallback,
            clamp,
            unscaledTime,
            renderer);
    }

    /// <summary>Tweens the material's alpha; red, green and blue stay as they were when the tween was built.</summary>
    public static IEnumerator LerpAlpha(
        Material material,
        float startAlpha,
        float endAlpha,
        float duration,
        ZVEase.Type type = ZVEase.Type.LINEAR,
        Action<float>? onValueChanged = null,
        Action? finishedCallback = null,
        bool clamp = true,
        bool unscaledTime = false)
    {
        // This method has no yield, so the colour is read at the call, not at the start. Each step
        // writes the whole colour, so a change made to red, green or blue after this point is
        // overwritten while the tween runs.
        var colour = material.Colour;
        return LerpAlpha(
            colour,
            startAlpha,
            endAlpha,
            duration,
            MaterialAlphaReport(material, onValueChanged),
            type,
            finishedCallback,
            clamp,
            unscaledTime);
    }

    /// <summary>Tweens the alpha of the renderer's own colour (its tint).</summary>
    public static IEnumerator LerpAlpha(
        MeshRenderer renderer,
        float startAlpha,
        float endAlpha,
        float duration,
        ZVEase.Type type = ZVEase.Type.LINEAR,
        Action<float>? onValueChanged = null,
        Action? finishedCallback = null,
        bool clamp = true,
        bool unscaledTime = false)
    {
        // The tint is read at the call as well; building the routine early and starting it late
        // brings back the older red, green and blue.
        var colour = renderer.Tint;
        return LerpAlpha(
            colour,
            startAlpha,
            endAlpha,
            duration,
            RendererAlphaReport(renderer, onValueChanged),
            type,
            finishedCallback,
            clamp,
            unscaledTime);
    }

    /// <summary>
    /// Writes each value of a tween to what it animates and reports it (or the part of it that the caller wants);
    /// once <paramref name="target"/> has gone, nothing is written.
    /// </summary>
    static Action<Colour> Report<T>(Component? target, Action<Colour> write, Action<T>? onValueChanged, Func<Colour, T> reported) => c =>
    {
        // A null target means there is nothing to check. Returning here skips the write and the
        // callback for this value only; the routine that calls it carries on.
        if (target != null && !target.IsAlive)
            return;
        write(c);
        // The selector runs only if there is a callback, and after the write, so the callback sees
        // the new state.
        onValueChanged?.Invoke(reported(c));
    };

    static Action<Colour> MaterialColourReport(Material material, Action<Colour>? onValueChanged) => Report(null, c => material.Colour = c, onValueChanged, c => c);

    /// <summary>
    /// Passes no target because LerpRendererColour gives the renderer to Steps, which checks it
    /// before each value is reported.
    /// </summary>
    static Action<Colour> RendererColourReport(MeshRenderer renderer, Action<Colour>? onValueChanged) => Report(null, c => renderer.Tint = c, onValueChanged, c => c);

    static Action<Colour> MaterialAlphaReport(Material material, Action<float>? onValueChanged) => Report(null, c => material.Colour = c, onValueChanged, c => c.A);

    /// <summary>
    /// Here the renderer must be passed, since the Colour overload of LerpAlpha gives Steps no
    /// target and this is the check that guards the write.
    /// </summary>
    static Action<Colour> RendererAlphaReport(MeshRenderer renderer, Action<float>? onValueChanged) => Report(renderer, c => renderer.Tint = c, onValueChanged, c => c.A);

    static IEnumerator VectorSteps(Vector3 from, Vector3 to, float duration, ZVEase.EaseFunction ease, Action<Vector3> report, Action? finish, bool clamp, bool unscaledTime) =>
        Steps(duration, ease, clamp, unscaledTime, null, e => report(from + (to - from) * e), finish);

    /// <summary>
    /// From 10 to 20, a factor of 0.25 reports 12.5. Unlike Move, the finish writes no end value:
    /// the last one reported is whatever the last step gave, so with clamp off a factor of 1.2
    /// leaves 22. A negative duration reports no value and only calls the finish.
    /// </summary>
    static IEnumerator FloatSteps(
        float from,
        float to,
        float duration,
        ZVEase.EaseFunction ease,
        Action<float> report,
        Action? finish,
        bool clamp,
        bool unscaledTime,
        Component? target) =>
        Steps(duration, ease, clamp, unscaledTime, target, e => report(from + (to - from) * e), finish);

    /// <summary>
    /// One factor drives all four channels, alpha included: from red 1, alpha 0 to red 0, alpha 1,
    /// a factor of 0.25 gives red 0.75 and alpha 0.25. A null target leaves any check for a
    /// destroyed object to the report callback.
    /// </summary>
    static IEnumerator ColourSteps(
        Colour from,
        Colour to,
        float duration,
        ZVEase.EaseFunction ease,
        Action<Colour> report,
        Action? finish,
        bool clamp,
        bool unscaledTime,
        Component? target) =>
        Steps(
            duration,
            ease,
            clamp,
            unscaledTime,
            target,
            e => report(new Colour(
                from.R + (to.R - from.R) * e,
                from.G + (to.G - from.G) * e,
                from.B + (to.B - from.B) * e,
                from.A + (to.A - from.A) * e)),
            finish);
}

/*
 * Writes a clip's curve values onto the transforms and components below one root. The constructor
 * runs Resolve for each track, filling two arrays that share the track's index. The public Apply
 * walks them, resolves again where a target is absent or dead, and hands each track to the static
 * Apply, which evaluates the curves and writes the property. Blending starts from the value the
 * property has at that moment, so when several bindings drive one property, the order of their
 * calls shapes the result.
 */
namespace Vorlic.Engine.Animation;

/// <summary>
/// A clip's tracks resolved to the objects and components of one animated tree, so that sampling a frame finds
/// nothing by name. Targets that are missing are skipped; a destroyed one is looked up again.
/// </summary>
internal sealed class ClipBinding
{
    readonly AnimationClip m_clip;
    readonly Transform m_root;
    readonly Transform?[] m_targets;
    /// <summary>
    /// Null for tracks that need only the transform or its owner, and where no component offers the
    /// property; a colour, alpha or fill track then matches no case in the static Apply and writes
    /// nothing.
    /// </summary>
    readonly object?[] m_components;

    public ClipBinding(AnimationClip clip, Transform root)
    {
        m_clip = clip;
        m_root = root;
        m_targets = new Transform?[clip.Tracks.Count];
        m_components = new object?[clip.Tracks.Count];
        for (var i = 0; i < m_targets.Length; i++)
            Resolve(i);
    }

    public AnimationClip Clip => m_clip;

    /// <summary>Sets every bound property to the clip's value at the time, blended in by the weight.</summary>
    public void Apply(float time, float weight)
    {
        var tracks = m_clip.Tracks;
        // Tracks added after binding are not bound; clips are built before they are played.
        for (var i = 0; i < m_targets.Length; i++)
        {
            var target = m_targets[i];
            // A path that found nothing is searched again on each call, so an object added there
            // later starts to be driven.
            if (target == null || !target.IsAlive)
            {
                Resolve(i);
                target = m_targets[i];
                if (target == null)
                    continue;
            }

            Apply(tracks[i], target, m_components[i], time, weight);
        }
    }

    void Resolve(int i)
    {
        var track = m_clip.Tracks[i];
        var target = track.Path.Length == 0 ? m_root : m_root.Find(track.Path);
        m_targets[i] = target;
        var obj = target?.Owner;
        // The kinds chosen here must agree with the cases of the static Apply. For alpha, an
        // opacity of the component's own wins, and a colour is the last resort.
        m_components[i] = obj == null ? null : track.Property switch
        {
            AnimatedProperty.Colour => obj.GetComponent<IAnimatableColour>() ?? NamedProperty.Colour(obj),
            AnimatedProperty.Alpha => (object?)(obj.GetComponent<IAnimatableAlpha>() ?? NamedProperty.Alpha(obj))
                ?? obj.GetComponent<IAnimatableColour>() ?? NamedProperty.Colour(obj),
            AnimatedProperty.Fill => obj.GetComponent<IAnimatableFill>() ?? NamedProperty.Fill(obj),
            _ => null,
        };
    }

    static void Apply(AnimationTrack track, Transform target, object? component, float time, float weight)
    {
        var c = track.Curves;
        switch (track.Property)
        {
            case AnimatedProperty.Position:
                target.LocalPosition = Blend(target.LocalPosition, Vector(c, time), weight);
                break;
            case AnimatedProperty.Rotation:
                var turn = Angles.Euler(Vector(c, time));
                target.LocalRotation = weight >= 1f ? turn : Quaternion.Slerp(target.LocalRotation, turn, weight);
                break;
            case AnimatedProperty.Scale:
                target.LocalScale = Blend(target.LocalScale, Vector(c, time), weight);
                break;
            case AnimatedProperty.Colour when component is IAnimatableColour colour:
                var value = new Colour(c[0].Evaluate(time), c[1].Evaluate(time), c[2].Evaluate(time), c[3].Evaluate(time));
                colour.Colour = weight >= 1f ? value : Colour.Lerp(colour.Colour, value, weight);
                break;
            case AnimatedProperty.Alpha when component is IAnimatableAlpha alpha:
                alpha.Alpha = Blend(alpha.Alpha, c[0].Evaluate(time), weight);
                break;
            // Stands after the opacity case, so a component with both interfaces has its opacity
            // driven and its colour left alone.
            case AnimatedProperty.Alpha when component is IAnimatableColour colour:
                colour.Colour = colour.Colour.WithAlpha(Blend(colour.Colour.A, c[0].Evaluate(time), weight));
                break;
            case AnimatedProperty.Fill when component is IAnimatableFill fill:
                fill.FillAmount = Blend(fill.FillAmount, c[0].Evaluate(time), weight);
                break;
            case AnimatedProperty.Active:
                // A switch does not blend: the stronger side of a cross-fade decides.
                if (weight >= 0.5f)
                    target.Owner.SetActive(c[0].Evaluate(time) >= 0.5f);
                break;
        }
    }

    static Vector3 Vector(AnimationCurve[] c, float time) => new(c[0].Evaluate(time), c[1].Evaluate(time), c[2].Evaluate(time));

    static Vector3 Blend(Vector3 from, Vector3 to, float weight) => weight >= 1f ? to : Vector3.Lerp(from, to, weight);

    /// <summary>
    /// From 2 to 6 at weight 0.25 gives 3. A weight of 1 or more returns the clip's value exactly,
    /// so it cannot overshoot.
    /// </summary>
    static float Blend(float from, float to, float weight) => weight >= 1f ? to : from + (to - from) * weight;
}

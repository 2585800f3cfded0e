namespace Vorlic.Engine.Animation;

/// <summary>
/// One property of one object that a clip drives: the object by a path of child names below the animated root
/// ("" for the root itself), the property, and its curves (three for vectors, four for a colour, else one).
/// </summary>
public sealed class AnimationTrack
{
    public AnimationTrack(string path, AnimatedProperty property, AnimationCurve[] curves)
    {
        var expected = CurveCount(property);
        if (curves.Length != expected)
            throw new ArgumentException($"{property} takes {expected} curves, not {curves.Length}");
        Path = path;
        Property = property;
        Curves = curves;
    }

    public string Path { get; }

    public AnimatedProperty Property { get; }

    public AnimationCurve[] Curves { get; }

    public float Duration
    {
        get
        {
            var d = 0f;
            foreach (var c in Curves)
                d = MathF.Max(d, c.Duration);
            return d;
        }
    }

    public static int CurveCount(AnimatedProperty property) => property switch
    {
        AnimatedProperty.Position or AnimatedProperty.Rotation or AnimatedProperty.Scale => 3,
        AnimatedProperty.Colour => 4,
        _ => 1,
    };
}

namespace Vorlic.Engine.Kits.Slicing;

/// <summary>
/// What a cut of an object came to: whether it was cut, and the two new objects that replace it, one on each side
/// of the plane (<see cref="Positive"/> where the plane's normal points).
/// </summary>
public sealed record SliceOutcome(bool IsCut, SceneObject? Positive, SceneObject? Negative)
{
    public static readonly SliceOutcome NotCut = new(false, null, null);
}

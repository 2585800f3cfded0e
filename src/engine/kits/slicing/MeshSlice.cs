using Vorlic.Engine.Graphics;

namespace Vorlic.Engine.Kits.Slicing;

/// <summary>
/// The answer of a plane cut of a mesh: whether the plane went through it, and if so the two closed pieces, one on
/// each side. <see cref="Positive"/> lies where the plane's normal points.
/// </summary>
public sealed record MeshSlice(bool IsCut, Mesh? Positive, Mesh? Negative)
{
    public static readonly MeshSlice NotCut = new(false, null, null);
}

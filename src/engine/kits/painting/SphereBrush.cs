namespace Vorlic.Engine.Kits.Painting;

/// <summary>A ball of paint at its object's position: <see cref="Paint"/> paints every paintable surface it reaches.</summary>
public sealed class SphereBrush : Component
{
    public float Radius = 0.3f;

    public PaintChannel Channel = PaintChannel.A;

    /// <summary>How much one dab adds at the centre, 0 to 1.</summary>
    public float Strength = 1f;

    /// <summary>Paints at the brush's position; returns how many vertices were touched.</summary>
    public int Paint() => PaintAt(Transform.Position);

    public int PaintAt(Vector3 worldPoint)
    {
        var touched = 0;
        var surfaces = PaintSurface.All;
        for (var i = 0; i < surfaces.Count; i++)
            touched += surfaces[i].PaintSphere(worldPoint, Radius, Channel, Strength);
        return touched;
    }
}

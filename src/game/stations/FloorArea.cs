/// <summary>
/// A walkable work surface on the layer "Floor": the stations cast the pointer's ray against these to move their tools.
/// </summary>
public sealed class FloorArea : Component
{
    static readonly List<FloorArea> s_areas = new();

    /// <summary>Width (x) and depth (z) of the surface, centred on the object, at the object's height.</summary>
    public Vector2 m_size = new(10f, 10f);

    public static IReadOnlyList<FloorArea> All => s_areas;

    /// <summary>
    /// Switches a station's own work floor: a surface at the height its tool works at, so that the tool under the
    /// finger moves as far as the finger does. It is on only while its station is, or it would catch other stations'
    /// rays.
    /// </summary>
    public static void Use(FloorArea? area, bool on)
    {
        if (area != null && area.IsAlive)
            area.Enabled = on;
    }

    protected override void OnEnable() => s_areas.Add(this);

    protected override void OnDisable() => s_areas.Remove(this);

    /// <summary>Where a ray meets this surface, or null.</summary>
    public float? Hit(Vector3 origin, Vector3 direction)
    {
        if (MathF.Abs(direction.Y) < 1e-5f)
            return null;
        var centre = Transform.Position;
        var distance = (centre.Y - origin.Y) / direction.Y;
        if (distance <= 0f)
            return null;
        var p = origin + direction * distance;
        var half = m_size * 0.5f;
        if (MathF.Abs(p.X - centre.X) > half.X || MathF.Abs(p.Z - centre.Z) > half.Y)
            return null;
        return distance;
    }
}

/// <summary>
/// Frames what a bench or anvil station works on: aims the station's camera, keeping its turn, at a box (the weapon
/// as it will lie, with the tool at rest) at the distance at which the box fits the portrait view; at the anvil never
/// nearer than the camera was placed, so that a small weapon keeps the room for the hammer's swing.
/// </summary>
public sealed class StationFraming
{
    /// <summary>The share of the view that the framed box may take, and the room around the weapon in world units.</summary>
    public const float FILL = 0.9f;
    public const float PAD = 0.3f;

    /// <summary>How far above the weapon a tool counts towards the framed box.</summary>
    public const float TOOL_HEIGHT = 0.6f;

    Vector3? m_home;

    /// <summary>The box of a weapon laid from <paramref name="from"/> along <paramref name="along"/>: pommel to tip, with a margin.</summary>
    public static Bounds WeaponBox(Weapon weapon, Vector3 from, Vector3 along)
    {
        var pommel = from - along * (weapon.Handle?.m_gripLength ?? 0f);
        var tip = from + along * BladeLength(weapon);
        return new Bounds(Vector3.Min(pommel, tip) - new Vector3(PAD), Vector3.Max(pommel, tip) + new Vector3(PAD));
    }

    /// <summary>
    /// The blade's length from the guard, from its own mesh: the weapon is framed before it arrives, still turned as
    /// the last station left it, when the box around it in the world would be shorter than the blade.
    /// </summary>
    public static float BladeLength(Weapon weapon)
    {
        var blade = weapon.Renderer;
        if (blade?.Mesh == null)
            return weapon.GetWeaponLength();
        return blade.Mesh.Bounds.Max.Y * MathF.Abs(blade.Transform.LocalScale.Y);
    }

    /// <summary>
    /// The box grown by the shown meshes under an object, such as a tool at rest, up to a little above the box: the
    /// tool's working end is what must show, and a tall handle would push the camera far back from a small blade.
    /// </summary>
    public static Bounds Shown(Bounds box, SceneObject? obj)
    {
        if (obj == null)
            return box;
        var top = box.Max.Y + TOOL_HEIGHT;
        foreach (var r in obj.GetComponentsInChildren<MeshRenderer>())
        {
            if (r.Mesh == null || !r.Enabled || !r.Owner.ActiveInHierarchy)
                continue;
            var b = r.WorldBounds;
            box = box.Encapsulate(new Bounds(b.Min with { Y = MathF.Min(b.Min.Y, top) }, b.Max with { Y = MathF.Min(b.Max.Y, top) }));
        }

        return box;
    }

    public void Frame(VirtualCamera? camera, Bounds box, bool nearer)
    {
        if (camera == null)
            return;
        var view = camera.Transform;
        m_home ??= view.Position;
        var fit = BoundsFraming.DistanceToFit(box, view.Rotation, camera.FieldOfView, Camera.Main?.Aspect ?? 9f / 16f, FILL);
        var placed = Vector3.Dot(box.Center - m_home.Value, view.Forward);
        view.Position = box.Center - view.Forward * (nearer ? fit : MathF.Max(fit, placed));
    }
}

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

    /// <summary>The share of the view's top where the station pips and the powers stand over the work.</summary>
    public const float HUD_TOP = 0.2f;

    Vector3? m_home;

    /// <summary>The box of a weapon laid from <paramref name="from"/> along <paramref name="along"/>: pommel to tip, with a margin.</summary>
    public static Bounds WeaponBox(Weapon weapon, Vector3 from, Vector3 along)
    {
        var pommel = from - along * (weapon.Handle?.m_gripLength ?? 0f);
        var tip = from + along * BladeLength(weapon);
        return new Bounds(Vector3.Min(pommel, tip) - new Vector3(PAD), Vector3.Max(pommel, tip) + new Vector3(PAD));
    }

    /// <summary>
    /// The box of a weapon laid flat from <paramref name="from"/> along <paramref name="along"/>, as wide as its guard
    /// and blade reach to either side: for a view in which the width of the weapon runs across the portrait view.
    /// </summary>
    public static Bounds WeaponBox(Weapon weapon, Vector3 from, Vector3 along, Vector3 across)
    {
        var box = WeaponBox(weapon, from, along);
        var side = across * HalfWidth(weapon);
        var tip = from + along * BladeLength(weapon);
        var pommel = from - along * (weapon.Handle?.m_gripLength ?? 0f);
        foreach (var end in new[] { pommel, from, tip })
            box = box.Encapsulate(new Bounds(Vector3.Min(end - side, end + side) - new Vector3(PAD), Vector3.Max(end - side, end + side) + new Vector3(PAD)));
        return box;
    }

    /// <summary>
    /// How far the weapon reaches to either side of its length (its own x), guard and blade alike, from its meshes in
    /// its own frame, however it is turned now.
    /// </summary>
    public static float HalfWidth(Weapon weapon)
    {
        var toWeapon = weapon.Transform.WorldToLocal;
        var half = 0f;
        foreach (var r in weapon.Owner.GetComponentsInChildren<MeshRenderer>())
        {
            if (r.Mesh == null)
                continue;
            var b = r.Mesh.Bounds;
            var m = r.Transform.LocalToWorld * toWeapon;
            for (var i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) == 0 ? b.Min.X : b.Max.X, (i & 2) == 0 ? b.Min.Y : b.Max.Y, (i & 4) == 0 ? b.Min.Z : b.Max.Z);
                half = MathF.Max(half, MathF.Abs(Vector3.Transform(corner, m).X));
            }
        }

        return half;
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

    /// <summary>
    /// Frames a weapon as it will lie flat on a bench from <paramref name="attach"/> (along its up, guard and blade as
    /// wide as they are along its right), together with the tool at rest, a dagger as close as a great blade; its tip
    /// clear of the pips and powers at the top. The bench cameras look down the bench from the pommel's end.
    /// </summary>
    public void FrameOnBench(VirtualCamera? camera, Transform attach, Weapon weapon, SceneObject? tool)
    {
        var box = WeaponBox(weapon, attach.Position, attach.Up, attach.Right);
        Frame(camera, Shown(box, tool), nearer: true, HUD_TOP);
    }

    /// <summary>
    /// Aims the camera at the box from the distance at which it fits. <paramref name="belowTop"/> is the share of the
    /// view's height at its top that the box keeps clear of, where the station pips and the powers stand over it.
    /// </summary>
    public void Frame(VirtualCamera? camera, Bounds box, bool nearer, float belowTop = 0f)
    {
        if (camera == null)
            return;
        var view = camera.Transform;
        m_home ??= view.Position;
        var aspect = Camera.Main?.Aspect ?? 9f / 16f;
        var open = 1f - Math.Clamp(belowTop, 0f, 0.5f);
        var tanV = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        // Fitted into the open part of the view, as wide as the whole view.
        var field = 2f * MathF.Atan(tanV * open) * 180f / MathF.PI;
        var fit = BoundsFraming.DistanceToFit(box, view.Rotation, field, aspect / open, FILL);
        var placed = Vector3.Dot(box.Center - m_home.Value, view.Forward);
        var distance = nearer ? fit : MathF.Max(fit, placed);
        // Raised so that the box's middle shows in the middle of the open part.
        view.Position = box.Center - view.Forward * distance + view.Up * (distance * tanV * (1f - open));
    }
}

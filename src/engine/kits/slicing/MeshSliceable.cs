using Vorlic.Engine.Graphics;

namespace Vorlic.Engine.Kits.Slicing;

/// <summary>
/// An object that can be cut along a plane. A cut asked for now is carried out on the next frame: the object's mesh
/// is cut, two copies of the object take the pieces (each copy keeps every component, so pieces can be cut again),
/// and the object itself is destroyed. The callback then hears whether it was cut and which objects replaced it.
/// Subclasses supply the job's data, react when a cut is done, and may turn requests down.
/// </summary>
public class MeshSliceable : Component
{
    Plane m_plane;
    Action<SliceOutcome>? m_callback;
    SliceInProgress? m_marker;
    bool m_pending;
    int m_requestFrame;

    /// <summary>Colours the faces made by a cut; when unset, the cut faces take the colour of the surface they cut.</summary>
    public Material? CutMaterial;

    /// <summary>Asks for a cut along a plane in world space; <paramref name="sliceId"/> is the caller's own tag of the cut.</summary>
    public virtual void Slice(Plane worldPlane, int sliceId, Action<SliceOutcome>? callback) => BeginSlice(worldPlane, callback);

    /// <summary>The kit's own cut request: ignored (no answer) while another cut of this object is under way.</summary>
    protected void BeginSlice(Plane worldPlane, Action<SliceOutcome>? callback)
    {
        if (m_pending || !IsAlive)
            return;
        m_pending = true;
        m_plane = worldPlane;
        m_callback = callback;
        m_requestFrame = Time.FrameCount;
        m_marker = Owner.AddComponent<SliceInProgress>();
    }

    /// <summary>The data of a cut: the object, the plane and the colliders under it.</summary>
    protected virtual SliceJob PrepareData(Plane worldPlane)
    {
        var colliders = new List<Component>();
        colliders.AddRange(Owner.GetComponentsInChildren<Physics.Collider>(includeInactive: true));
        return new SliceJob(Owner, worldPlane, colliders);
    }

    /// <summary>Called when the cut is done, before the callback.</summary>
    protected virtual void OnSliceFinished(SliceOutcome outcome)
    {
    }

    /// <summary>The kit's per-frame step: carries out a cut asked for on an earlier frame.</summary>
    protected override void OnUpdate()
    {
        if (m_pending && Time.FrameCount > m_requestFrame)
            Finish();
    }

    void Finish()
    {
        SliceOutcome outcome;
        try
        {
            outcome = Cut(PrepareData(m_plane));
        }
        catch (Exception e)
        {
            Log.Exception(e, $"cutting {Name}");
            outcome = SliceOutcome.NotCut;
        }

        m_pending = false;
        if (m_marker != null)
            Destroy(m_marker);
        m_marker = null;
        var callback = m_callback;
        m_callback = null;
        OnSliceFinished(outcome);
        callback?.Invoke(outcome);
    }

    SliceOutcome Cut(SliceJob job)
    {
        var renderer = job.Target.GetComponent<MeshRenderer>();
        if (renderer?.Mesh == null)
            return SliceOutcome.NotCut;
        var mesh = renderer.Mesh;
        if (renderer is SkinnedMeshRenderer skinned)
        {
            mesh = new Mesh(mesh.Name);
            skinned.Bake(mesh);
        }

        var local = ToLocal(job.WorldPlane, job.Target.Transform.LocalToWorld);
        var capColour = CutMaterial != null && renderer.Material != null ? Divide(CutMaterial.Colour, renderer.Material.Colour) : (Colour?)null;
        var slice = MeshSlicer.Slice(mesh, local, capColour);
        if (!slice.IsCut)
            return SliceOutcome.NotCut;

        var positive = MakePiece(job.Target, slice.Positive!, " (+)");
        var negative = MakePiece(job.Target, slice.Negative!, " (-)");
        job.Target.Destroy();
        return new SliceOutcome(true, positive, negative);
    }

    static SceneObject MakePiece(SceneObject original, Mesh mesh, string suffix)
    {
        var parent = original.Transform.Parent;
        var piece = SceneObject.Instantiate(original, parent);
        piece.Name = original.Name + suffix;
        piece.Transform.LocalPosition = original.Transform.LocalPosition;
        piece.Transform.LocalRotation = original.Transform.LocalRotation;
        piece.Transform.LocalScale = original.Transform.LocalScale;
        if (parent == null)
        {
            piece.Transform.Position = original.Transform.Position;
            piece.Transform.Rotation = original.Transform.Rotation;
        }

        // The copy carries the original's marker; a new piece is not being cut.
        foreach (var marker in piece.GetComponents<SliceInProgress>())
            RemoveNow(marker);
        foreach (var sliceable in piece.GetComponents<MeshSliceable>())
        {
            sliceable.m_pending = false;
            sliceable.m_callback = null;
            sliceable.m_marker = null;
        }

        var renderer = piece.GetComponent<MeshRenderer>()!;
        if (renderer is SkinnedMeshRenderer skinned)
        {
            // A cut piece no longer bends: it keeps the shape it had.
            var plain = piece.AddComponent<MeshRenderer>();
            plain.Material = skinned.Material;
            plain.Tint = skinned.Tint;
            plain.CastShadows = skinned.CastShadows;
            plain.ReceiveShadows = skinned.ReceiveShadows;
            RemoveNow(skinned);
            renderer = plain;
        }

        renderer.Mesh = mesh;
        foreach (var c in piece.Components)
        {
            // A hull follows the piece's shape; other colliders keep theirs, as a subclass may set them.
            if (c is Physics.ConvexCollider hull)
                hull.SetMesh(mesh);
            if (c is IMeshReplaced follower)
                follower.OnMeshReplaced(mesh);
        }

        return piece;
    }

    static void RemoveNow(Component c)
    {
        c.Enabled = false;
        c.m_destroyed = true;
        c.Owner.RemoveComponentRaw(c);
    }

    /// <summary>A world plane in the space of an object with the given placement (scaled ones too).</summary>
    public static Plane ToLocal(Plane world, Matrix4x4 localToWorld)
    {
        // With p' = p M, the plane n.p' + d = 0 becomes (M n).p + (n.t + d) = 0.
        var n = world.Normal;
        var m = localToWorld;
        var localNormal = new Vector3(
            m.M11 * n.X + m.M12 * n.Y + m.M13 * n.Z,
            m.M21 * n.X + m.M22 * n.Y + m.M23 * n.Z,
            m.M31 * n.X + m.M32 * n.Y + m.M33 * n.Z);
        var d = Vector3.Dot(n, m.Translation) + world.D;
        return new Plane(localNormal, d);
    }

    /// <summary>The plane through <paramref name="point"/> with the given normal.</summary>
    public static Plane PlaneThrough(Vector3 point, Vector3 normal)
    {
        var n = Vector3.Normalize(normal);
        return new Plane(n, -Vector3.Dot(n, point));
    }

    static Colour Divide(Colour a, Colour b) => new(
        b.R > 1e-3f ? MathF.Min(1f, a.R / b.R) : a.R,
        b.G > 1e-3f ? MathF.Min(1f, a.G / b.G) : a.G,
        b.B > 1e-3f ? MathF.Min(1f, a.B / b.B) : a.B,
        1f);
}

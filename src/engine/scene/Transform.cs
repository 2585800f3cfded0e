/*
 * Keeps an object's local position, turn and scale and derives its world placement by walking up
 * the parent links. The world matrix is cached: a local setter calls MarkDirty, which flags the
 * transform and its descendants, and the next read of LocalToWorld recomputes what it needs from
 * the parent down. World setters convert the value into the parent's space and store it through
 * the local ones. SetParent relinks the tree and hands the owner to the scene of its new place,
 * while the raw and destroy helpers change links without that work.
 */
namespace Vorlic.Engine.Scene;

/// <summary>
/// Where an object stands: its place, turn and size relative to its parent, and its children in sibling order.
/// Space is left-handed with y up and z forward.
/// </summary>
public sealed class Transform : Component
{
    readonly List<Transform> m_children = new();
    Transform? m_parent;
    Vector3 m_localPosition;
    Quaternion m_localRotation = Quaternion.Identity;
    Vector3 m_localScale = Vector3.One;
    Matrix4x4 m_world = Matrix4x4.Identity;
    /// <summary>
    /// Starts true so that the first read of LocalToWorld computes the matrix.
    /// </summary>
    bool m_worldDirty = true;

    /// <summary>Counts every change to this transform or an ancestor; renderers compare it to skip work.</summary>
    public int Version { get; private set; }

    public Transform? Parent => m_parent;

    public int ChildCount => m_children.Count;

    /// <summary>
    /// The live list, not a copy: moving a child to another parent inside a foreach over it makes
    /// the loop throw.
    /// </summary>
    public IReadOnlyList<Transform> Children => m_children;

    /// <summary>The children as the list they are kept in, for walks of the tree that allocate nothing.</summary>
    internal List<Transform> ChildList => m_children;

    public Transform Root => m_parent == null ? this : m_parent.Root;

    public Vector3 LocalPosition
    {
        get => m_localPosition;
        set
        {
            m_localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => m_localRotation;
        set
        {
            // Normalised so that rounding from repeated products cannot build up and skew the
            // matrix.
            m_localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => m_localScale;
        set
        {
            m_localScale = value;
            MarkDirty();
        }
    }

    /// <summary>Local turn as Euler angles in degrees (z, then x, then y).</summary>
    public Vector3 LocalEulerAngles
    {
        // Only the quaternion is stored, so the angles read back may differ from those set while
        // meaning the same turn.
        get => Angles.ToEuler(m_localRotation);
        set => LocalRotation = Angles.Euler(value);
    }

    /// <summary>
    /// With row vectors the leftmost factor acts first: scale, then turn, then move, so the
    /// position is not affected by this transform's own scale or turn.
    /// </summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(m_localScale) * Matrix4x4.CreateFromQuaternion(m_localRotation) * Matrix4x4.CreateTranslation(m_localPosition);

    /// <summary>Local to world; row vectors, so a point is <c>Vector3.Transform(p, LocalToWorld)</c>.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (m_worldDirty)
            {
                // Reading the parent's property refreshes any stale ancestors on the way up.
                m_world = m_parent == null ? LocalMatrix : LocalMatrix * m_parent.LocalToWorld;
                m_worldDirty = false;
            }

            return m_world;
        }
    }

    /// <summary>
    /// Inverted on each call, not cached. A matrix with no inverse, such as one with a zero scale,
    /// gives the identity, so points then pass through unchanged.
    /// </summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = m_parent == null ? value : m_parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        // Multiplies turns up the chain instead of reading them from the matrix, so scale does not
        // enter.
        get => m_parent == null ? m_localRotation : m_parent.Rotation * m_localRotation;
        set => LocalRotation = m_parent == null ? value : Quaternion.Inverse(m_parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Angles.ToEuler(Rotation);
        set => Rotation = Angles.Euler(value);
    }

    /// <summary>The world scale, read off the axes; exact without shear.</summary>
    public Vector3 LossyScale => m_parent == null ? m_localScale : m_localScale * m_parent.LossyScale;

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Angles.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>
    /// Uses only the turn, so a direction keeps its length whatever the scale, unlike
    /// TransformPoint.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>
    /// A local delta is turned but not scaled: (0, 0, 2) moves two world units along Forward even
    /// under a parent of scale 3.
    /// </summary>
    public void Translate(Vector3 delta, bool worldSpace = false) =>
        Position += worldSpace ? delta : TransformDirection(delta);

    /// <summary>Turns by Euler degrees about the local axes, or the world's.</summary>
    public void Rotate(Vector3 eulerDegrees, bool worldSpace = false)
    {
        var turn = Angles.Euler(eulerDegrees);
        // The right-hand quaternion acts first, so a world turn goes on the left of the current
        // one and a local turn on the right.
        if (worldSpace)
            Rotation = turn * Rotation;
        else
            LocalRotation = m_localRotation * turn;
    }

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    public void LookAt(Vector3 worldTarget, Vector3 up)
    {
        var dir = worldTarget - Position;
        // A target within about a millionth of a unit gives no usable direction, so the turn is
        // left as it is.
        if (dir.LengthSquared() > 1e-12f)
            Rotation = Angles.LookRotation(dir, up);
    }

    /// <summary>Moves under a new parent, by default keeping the world place, turn and scale.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == m_parent)
            return;
        // Starts at the new parent itself, so both this transform and its descendants are refused.
        // It runs before anything changes, so a throw leaves the tree intact.
        for (var p = parent; p != null; p = p.m_parent)
        {
            if (p == this)
                throw new InvalidOperationException($"{Name} cannot be parented under itself");
        }

        // Read before unlinking, because these values and the active state depend on the old
        // parent.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        var wasActive = Owner.ActiveInHierarchy;

        m_parent?.m_children.Remove(this);
        Owner.DetachFromScene();
        m_parent = parent;
        if (parent != null)
        {
            parent.m_children.Add(this);
            Owner.AdoptScene(parent.Owner.Scene);
        }
        else
        {
            // Without a parent the object becomes a root of the active scene, or gets null when no
            // engine is running.
            Owner.AdoptScene(EngineCore.CurrentOrNull?.Scenes.ActiveScene);
        }

        if (keepWorld)
        {
            // Solves for the local values that give the old world ones. A world scale of 6 under a
            // parent scale of 2 becomes 3.
            m_localRotation = parent == null ? rotation : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rotation);
            var parentScale = parent?.LossyScale ?? Vector3.One;
            m_localScale = new Vector3(Div(scale.X, parentScale.X), Div(scale.Y, parentScale.Y), Div(scale.Z, parentScale.Z));
            m_worldDirty = true;
            m_localPosition = parent == null ? position : parent.InverseTransformPoint(position);
        }

        // Needed even when the local values are kept, since the new parent changes the world
        // placement of the whole subtree.
        MarkDirty();
        Owner.OnHierarchyActiveMaybeChanged(wasActive);
    }

    public Transform GetChild(int index) => m_children[index];

    public int SiblingIndex
    {
        // The position among the parent's children, or among the scene's roots without a parent; 0
        // with neither.
        get => m_parent?.m_children.IndexOf(this) ?? Owner.Scene?.RootIndex(Owner) ?? 0;
        set
        {
            var list = m_parent?.m_children;
            if (list == null)
            {
                Owner.Scene?.SetRootIndex(Owner, value);
                return;
            }

            list.Remove(this);
            // The count is taken after the removal, so any large value means last: of three
            // children two remain, and int.MaxValue is clamped to 2, the end.
            list.Insert(Math.Clamp(value, 0, list.Count), this);
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>A descendant by name, or by a path of names joined with '/'.</summary>
    /// <remarks>The path is walked a name at a time, without splitting it: stations look parts up every frame.</remarks>
    public Transform? Find(string path)
    {
        // For "arm/hand" the first pass matches "arm" among the children and leaves "hand" for the
        // next. Names must match exactly and the first match at each level is final: if a second
        // "arm" holds the "hand", the result is null.
        var current = this;
        var rest = path.AsSpan();
        while (true)
        {
            var cut = rest.IndexOf('/');
            var part = cut < 0 ? rest : rest[..cut];
            Transform? next = null;
            foreach (var child in current.m_children)
            {
                if (part.SequenceEqual(child.Name))
                {
                    next = child;
                    break;
                }
            }

            if (next == null)
                return null;
            current = next;
            if (cut < 0)
                return current;
            rest = rest[(cut + 1)..];
        }
    }

    /// <summary>
    /// Counts the transform as a child of itself, since the walk starts here.
    /// </summary>
    public bool IsChildOf(Transform ancestor)
    {
        for (var p = this; p != null; p = p.m_parent)
        {
            if (p == ancestor)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Unlike SiblingIndex it does not ask the scene, so a transform without a parent gives 0.
    /// </summary>
    internal int SiblingIndexRaw() => m_parent?.m_children.IndexOf(this) ?? 0;

    /// <summary>
    /// Cuts only the parent's side of the link; ClearParentForDestroy cuts the child's.
    /// </summary>
    internal void RemoveChildForDestroy(Transform child) => m_children.Remove(child);

    internal void ClearParentForDestroy() => m_parent = null;

    internal void CopyLocalFrom(Transform source)
    {
        m_localPosition = source.m_localPosition;
        m_localRotation = source.m_localRotation;
        m_localScale = source.m_localScale;
        MarkDirty();
    }

    /// <summary>
    /// Links both sides without touching scenes or active state, and keeps the child's local
    /// values. The child must not be in another parent's list, as it is not removed from there.
    /// </summary>
    internal void AttachChildRaw(Transform child)
    {
        child.m_parent = this;
        m_children.Add(child);
        child.MarkDirty();
    }

    void MarkDirty()
    {
        Version++;
        // A stale leaf has nothing more to flag. With children the walk goes on even when already
        // stale, because their Version must rise with each change.
        if (m_worldDirty && m_children.Count == 0)
            return;
        m_worldDirty = true;
        for (var i = 0; i < m_children.Count; i++)
            m_children[i].MarkDirty();
    }

    /// <summary>
    /// Returns the dividend for a divisor near zero, so a flattened parent does not put infinities
    /// into the scale.
    /// </summary>
    static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;
}

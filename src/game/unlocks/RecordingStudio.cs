/// <summary>
/// The showcase of the new-item popup: a small stage with a camera of its own that films the offered model as
/// it turns, scaled to fill the picture.
/// </summary>
public sealed class RecordingStudio : MonoSingleton<RecordingStudio>
{
    public const string ANIM_SPIN_IN = "SpinIn";
    public const string ANIM_IDLE = "Idle";
    public const float SCALE_REDUCTION = 0.1f;
    public const float SCALE_INCREASE = 0.75f;

    /// <summary>Steps that scaling may take at the most in each direction.</summary>
    public const int MAX_SCALE_STEPS = 50;

    [Authored(Optional = true)]
    public UIAnimator? m_animator;

    [Authored]
    public Transform? m_spawnTransform;

    [Authored]
    public Camera? m_camera;

    SceneObject? m_spawnedObject;

    public SceneObject? Shown => m_spawnedObject;

    public override void Init()
    {
    }

    public void Setup(Template displayObject, bool isTool)
    {
        m_spawnedObject?.Destroy();
        m_spawnedObject = displayObject.Instantiate(m_spawnTransform ?? Transform);
        PositionObject();
        ScaleObjectToFit(isTool);
        m_spawnedObject.Transform.LocalRotation = Quaternion.Identity;
        m_spawnedObject.SetLayer(Layers.NameToLayer("UnlockableShowcase"), true, true);
    }

    public void StartRecording()
    {
        m_animator?.PlayAnimation(ANIM_SPIN_IN);
        if (m_camera != null)
            m_camera.Enabled = true;
    }

    public void StopRecording()
    {
        m_spawnedObject?.Destroy();
        m_spawnedObject = null;
        m_animator?.PlayAnimation(ANIM_IDLE);
        // A disabled camera no longer draws into its picture, so the picture costs nothing until the next showcase.
        if (m_camera != null)
            m_camera.Enabled = false;
    }

    /// <summary>Puts the centre of the model's bounds on the spawn point.</summary>
    public void PositionObject()
    {
        if (m_spawnedObject == null)
            return;
        m_spawnedObject.Transform.LocalPosition = Vector3.Zero;
        var centre = GetCombinesMeshBounds().Center;
        var target = m_spawnTransform?.Position ?? Transform.Position;
        m_spawnedObject.Transform.Position += target - centre;
    }

    /// <summary>Shrinks the model until it fits the picture; a metal then grows until it no longer fits, less a step.</summary>
    public void ScaleObjectToFit(bool isTool)
    {
        if (m_spawnedObject == null)
            return;
        var t = m_spawnedObject.Transform;
        var fit = false;
        for (var i = 0; i < MAX_SCALE_STEPS; i++)
        {
            if (BothCornersVisible())
            {
                fit = true;
                break;
            }

            t.LocalScale -= Vector3.One * SCALE_REDUCTION;
            PositionObject();
        }

        if (!fit)
            fit = BothCornersVisible();
        if (isTool)
            return;
        if (fit)
        {
            for (var i = 0; i < MAX_SCALE_STEPS && BothCornersVisible(); i++)
            {
                t.LocalScale += Vector3.One * SCALE_INCREASE;
                PositionObject();
            }
        }

        t.LocalScale -= Vector3.One * SCALE_INCREASE;
        PositionObject();
    }

    public Bounds GetCombinesMeshBounds()
    {
        var renderers = m_spawnedObject?.GetComponentsInChildren<MeshRenderer>(true) ?? new List<MeshRenderer>();
        if (renderers.Count == 0)
        {
            var p = m_spawnedObject?.Transform.Position ?? Vector3.Zero;
            var half = (m_spawnedObject?.Transform.LocalScale ?? Vector3.One) / 2f;
            return new Bounds(p - half, p + half);
        }

        var bounds = renderers[0].WorldBounds;
        for (var i = 1; i < renderers.Count; i++)
            bounds = bounds.Encapsulate(renderers[i].WorldBounds);
        return bounds;
    }

    public bool IsVisible(Vector3 point)
    {
        if (m_camera == null)
            return true;
        var v = m_camera.WorldToViewportPoint(point);
        return v.X > 0f && v.X < 1f && v.Y > 0f && v.Y < 1f && v.Z > 0f;
    }

    bool BothCornersVisible()
    {
        var b = GetCombinesMeshBounds();
        return IsVisible(b.Min) && IsVisible(b.Max);
    }
}

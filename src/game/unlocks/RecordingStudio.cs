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

    /// <summary>How much of the picture's half-angle the turning model takes once framed.</summary>
    public const float FRAME_FILL = 0.94f;

    SceneObject? m_spawnedObject;
    Vector3 m_cameraRest;
    bool m_hasCameraRest;

    public SceneObject? Shown => m_spawnedObject;

    public override void Init()
    {
    }

    public void Setup(Template displayObject, bool isTool)
    {
        m_spawnedObject?.Destroy();
        m_spawnedObject = displayObject.Instantiate(m_spawnTransform ?? Transform);
        // Every model is fitted from the camera's own place, whatever the model before it needed.
        if (m_camera != null)
        {
            if (!m_hasCameraRest)
                m_cameraRest = m_camera.Transform.LocalPosition;
            m_hasCameraRest = true;
            m_camera.Transform.LocalPosition = m_cameraRest;
        }

        PositionObject();
        ScaleObjectToFit(isTool);
        m_spawnedObject.Transform.LocalRotation = Quaternion.Identity;
        m_spawnedObject.SetLayer(Layers.NameToLayer("UnlockableShowcase"), true, true);
        FrameCamera();
    }

    /// <summary>
    /// Brings the camera as near as lets the model fill most of the picture: scaling alone leaves a small tool small.
    /// What is framed is the upright cylinder that the model sweeps as the stage turns it, so that it stays whole at
    /// every turn: its radius across the picture, and its top and foot at the side nearest the camera.
    /// </summary>
    void FrameCamera()
    {
        if (m_camera == null || m_spawnedObject == null)
            return;
        var parts = m_spawnedObject.GetComponentsInChildren<Renderer>(true).Where(r => r is MeshRenderer or SkinnedMeshRenderer).ToList();
        if (parts.Count == 0)
            return;
        var centre = GetCombinesMeshBounds().Center;
        var radius = 0f;
        var height = 0f;
        void Take(Vector3 p)
        {
            var d = p - centre;
            radius = MathF.Max(radius, MathF.Sqrt(d.X * d.X + d.Z * d.Z));
            height = MathF.Max(height, MathF.Abs(d.Y));
        }

        // The model's own points where it has them, so that a round tool is framed by its roundness, not its box.
        foreach (var part in parts)
        {
            if (part is MeshRenderer { Mesh: { } mesh })
            {
                var toWorld = part.Transform.LocalToWorld;
                foreach (var vertex in mesh.Vertices)
                    Take(Vector3.Transform(vertex, toWorld));
            }
            else
            {
                var b = part.WorldBounds;
                for (var i = 0; i < 8; i++)
                    Take(new Vector3((i & 1) == 0 ? b.Min.X : b.Max.X, (i & 2) == 0 ? b.Min.Y : b.Max.Y, (i & 4) == 0 ? b.Min.Z : b.Max.Z));
            }
        }

        if (radius <= 0f)
            return;
        var halfAngle = MathF.Min(m_camera.FieldOfView, m_camera.FieldOfView * m_camera.Aspect) * 0.5f * FRAME_FILL * Angles.DegToRad;
        var distance = MathF.Max(radius / MathF.Sin(halfAngle), radius + height / MathF.Tan(halfAngle));
        var eye = m_camera.Transform;
        eye.Position = centre - eye.Forward * distance;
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

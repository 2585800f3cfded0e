/// <summary>
/// Frames a mould of any size: moves its virtual camera back far enough for the mould to fit the view, or hands the
/// distance to the camera's framing body and follows a target; later it points the camera at the new weapon.
/// </summary>
public sealed class ForgeCameraAdjustment : Component
{
    public const float WAIT_TIME = 0.05f;

    public float m_maxCameraDistance = -1f;
    public float m_cameraDistanceOffset;
    [Authored(Optional = true)] public Transform? m_followTransform;
    [Authored(Optional = true)] public VirtualCamera? m_camera;
    Transform? m_mouldParentTransform;
    Vector3 m_startPosition;
    Vector3 m_startDamping;
    Vector3 m_startOffset;

    protected override void OnCreate()
    {
        m_startPosition = Transform.Position;
        if (m_camera?.Body == null)
            return;
        m_startDamping = m_camera.Body.Damping;
        m_startOffset = m_camera.Body.TrackedObjectOffset;
        m_camera.Body.Damping = Vector3.Zero;
    }

    /// <summary>The distance at which an object of a size fills the view: size / tan(half the field of view).</summary>
    public static float FitDistance(float objectSize, float fieldOfView, float maxDistance, float offset)
    {
        var d = objectSize / MathF.Tan(fieldOfView * MathF.PI / 360f);
        if (maxDistance > -1f)
            d = MathF.Min(d, maxDistance);
        return d + offset;
    }

    public void AdjustToFit(Transform? mouldParent, float objectSize, bool adjustToFit, bool useMoveCam)
    {
        m_camera ??= GetComponent<VirtualCamera>();
        m_mouldParentTransform = mouldParent;
        if (!adjustToFit || mouldParent == null)
            return;
        var d = FitDistance(objectSize, m_camera?.FieldOfView ?? 60f, m_maxCameraDistance, m_cameraDistanceOffset);
        if (useMoveCam && m_followTransform != null && m_camera?.Body != null)
        {
            m_camera.Follow = m_followTransform;
            m_camera.Body.CameraDistance = d;
            StartRoutine(Snap());
            return;
        }

        Transform.Position = mouldParent.Position - d * Transform.Forward;
    }

    System.Collections.IEnumerator Snap()
    {
        if (m_camera?.Body == null)
            yield break;
        m_camera.Body.TrackedObjectOffset = m_startOffset;
        yield return Wait.Seconds(WAIT_TIME);
        m_camera.Body.Damping = m_startDamping;
    }

    public void SetWeaponAsTarget()
    {
        var weapon = GameData.s_playerwWeapon;
        if (m_camera == null || weapon == null)
            return;
        m_camera.Follow = weapon.Transform;
        if (m_camera.Body != null)
        {
            var offset = m_camera.Body.TrackedObjectOffset;
            m_camera.Body.TrackedObjectOffset = new Vector3(offset.X, weapon.GetWeaponLength() / 2f, offset.Z);
        }
    }

    public void Clean()
    {
        if (m_camera != null && m_followTransform != null)
        {
            m_camera.Follow = null;
            if (m_camera.Body != null)
            {
                m_camera.Body.Damping = Vector3.Zero;
                m_camera.Body.TrackedObjectOffset = m_startOffset;
            }
        }

        Transform.Position = m_startPosition;
    }
}

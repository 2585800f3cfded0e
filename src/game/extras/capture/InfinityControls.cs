using Vorlic.Engine.Input;

/// <summary>Pushes a physics object across the ground the way the finger drags, optionally turning it to face the push.</summary>
public sealed class InfinityControls : Component
{
    /// <summary>With the drag or against it.</summary>
    public enum Direction
    {
        NON_INVERT = 1,
        INVERT = -1,
    }

    public float m_speed = 10f;
    public float m_rotationLerp = 0.5f;
    public Direction m_direction = Direction.NON_INVERT;
    public bool m_setLookAt;

    Rigidbody? m_body;
    Vector3 m_initialMousePress;
    Vector3 m_directionVec;
    Camera? m_camera;

    public Vector3 GetMoveDirecrtion() => m_directionVec;

    public float GetSpeed() => m_speed;

    protected override void OnCreate()
    {
        m_body = GetComponent<Rigidbody>();
        m_camera = Camera.Main;
    }

    protected override void OnUpdate()
    {
        var camera = m_camera ??= Camera.Main;
        if (camera == null)
            return;
        var at = camera.ScreenToViewportPoint(new Vector3(Pointer.Position, 0f));
        if (Pointer.Down)
            m_initialMousePress = at;
        if (!Pointer.Held)
        {
            m_directionVec = Vector3.Zero;
            return;
        }

        var drag = new Vector2(at.X - m_initialMousePress.X, at.Y - m_initialMousePress.Y);

        // A finger that has not moved gives no direction rather than an undefined one.
        m_directionVec = drag.LengthSquared() > 0f ? new Vector3(Vector2.Normalize(drag).X, 0f, Vector2.Normalize(drag).Y) : Vector3.Zero;
    }

    protected override void OnFixedUpdate()
    {
        if (m_body == null || m_directionVec == Vector3.Zero)
            return;
        float sign = (float)m_direction;
        m_body.AddForce(m_directionVec * m_speed * sign * Time.FixedDeltaTime);
        if (!m_setLookAt)
            return;
        var facing = new Vector3(m_directionVec.X, 0f, m_directionVec.Z) * sign;
        if (facing.LengthSquared() > 0f)
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Angles.LookRotation(facing, Vector3.UnitY), m_rotationLerp);
    }
}

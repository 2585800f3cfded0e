using ZVUserInterface;

/// <summary>Keeps a UI element over a moving scene object: placed on the canvas at the object's screen point, plus an offset.</summary>
public sealed class UIFollowWorldSpaceObject : Component
{
    [Authored]
    public Transform? m_followTarget;

    [Authored]
    public Canvas? m_canvas;

    [Authored]
    public bool m_follow = true;

    /// <summary>In canvas units.</summary>
    [Authored]
    public Vector2 m_offset;

    public void SetTarget(Transform trans) => m_followTarget = trans;

    public void SetCanvas(Canvas canvas) => m_canvas = canvas;

    protected override void OnStart()
    {
        if (m_canvas == null)
            m_canvas = ScreenManager.Exist ? ScreenManager.Instance.GetCanvas() : null;
        Place();
    }

    protected override void OnUpdate()
    {
        if (m_follow)
            Place();
    }

    void Place()
    {
        if (m_followTarget is not { IsAlive: true } target || m_canvas is not { IsAlive: true } canvas)
            return;
        var point = canvas.WorldToCanvasPosition(target.Position, Camera.Main);
        Transform.LocalPosition = new Vector3(point.X + m_offset.X, point.Y + m_offset.Y, 0f);
    }
}

/// <summary>
/// Moves a hand tool over the work floor with the finger: it keeps its offset from the floor point under the finger at
/// the press, adds a little of the pointer's own motion, and stays inside its box.
/// </summary>
public sealed class FloorDrag
{
    Vector3 m_inputOffset;
    Vector3 m_touchOffset;
    Vector2 m_lastMousePosition;
    Vector3 m_additionalMoveAmount;

    /// <summary>The finger went down with the tool at <paramref name="toolPosition"/>.</summary>
    public void Begin(Vector3 toolPosition)
    {
        m_inputOffset = FloorRay.Cast(Platform.Pointer.Position) ?? Vector3.Zero;
        m_touchOffset = toolPosition;
        m_lastMousePosition = Platform.Pointer.Position;
        m_additionalMoveAmount = Vector3.Zero;
    }

    /// <summary>Where the tool goes this frame, or null when the finger is off the floor.</summary>
    public Vector3? Step(Transform tool, Transform? area, Vector3 areaSize)
    {
        if (FloorRay.Cast(Platform.Pointer.Position) is not Vector3 hit)
            return null;
        var basePoint = hit + m_touchOffset - m_inputOffset;
        basePoint.Y = m_touchOffset.Y;
        var pointer = Platform.Pointer.Position;
        var multiplier = GameplayConfig.Instance?.DremelMovementMultiplier ?? 0.1f;
        var d = (pointer - m_lastMousePosition) / Platform.ScreenSize.X * (multiplier * Time.DeltaTime);
        var right = tool.Parent?.Right ?? Vector3.UnitX;
        var forward = tool.Parent?.Forward ?? Vector3.UnitZ;
        m_additionalMoveAmount += right * d.X + forward * d.Y;
        var target = basePoint + m_additionalMoveAmount;
        if (area != null)
        {
            var c = area.Position;
            target = FloorRay.ClosestPoint(new Vector3(c.X, target.Y, c.Z), areaSize, target);
        }

        m_lastMousePosition = pointer;
        return target;
    }
}

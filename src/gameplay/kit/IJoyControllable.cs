namespace ZVGameplay;

/// <summary>Receives the offset of a <see cref="VirtualJoystick"/>, in screen widths.</summary>
public interface IJoyControllable
{
    void ControlChanged(Vector2 offset);

    void ControlStop();

    void ControlStart();
}

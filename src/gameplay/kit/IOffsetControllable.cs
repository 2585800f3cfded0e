namespace ZVGameplay;

/// <summary>Receives the drag offset of an <see cref="OffsetControl"/>, in screen widths.</summary>
public interface IOffsetControllable
{
    void ControlChanged(Vector2 offset);

    void ControlStop();

    void ControlStart();
}

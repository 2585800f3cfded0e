namespace Vorlic.Engine.Input;

/// <summary>
/// Reads the platform's pointer at the start of every frame and works out its edges for <see cref="Pointer"/>.
/// It runs before the UI events, so that a press seen by the event system is the press the components see.
/// </summary>
public sealed class InputModule : EngineModule
{
    bool m_wasHeld;
    Vector2 m_lastPosition;
    bool m_hasPosition;

    public InputModule()
    {
        Pointer.Reset();
    }

    public override void BeginFrame()
    {
        var source = Platform.Platform.Pointer;
        var held = source.IsDown;
        var position = source.Position;
        var delta = m_hasPosition ? position - m_lastPosition : Vector2.Zero;
        m_lastPosition = position;
        m_hasPosition = true;
        Pointer.Set(new PointerFrame(position, delta, held && !m_wasHeld, held, !held && m_wasHeld, source.Wheel, source.IsInside));
        m_wasHeld = held;
    }

    public override void Shutdown() => Pointer.Reset();
}

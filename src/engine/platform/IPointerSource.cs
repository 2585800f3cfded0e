namespace Vorlic.Engine.Platform;

/// <summary>
/// The state of the pointer as the host sees it this frame: position in view pixels from the bottom left,
/// the left button (the finger) and the wheel.
/// </summary>
public interface IPointerSource
{
    Vector2 Position { get; }

    bool IsDown { get; }

    /// <summary>Wheel movement this frame; positive is away from the player.</summary>
    float Wheel { get; }

    /// <summary>False while the pointer is outside the view.</summary>
    bool IsInside { get; }
}

/// <summary>A pointer moved by a script; the headless host and the playtest tool use it.</summary>
public sealed class ScriptedPointer : IPointerSource
{
    public Vector2 Position { get; set; }

    public bool IsDown { get; set; }

    public float Wheel { get; set; }

    public bool IsInside { get; set; } = true;
}

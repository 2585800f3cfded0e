namespace Vorlic.Engine.Input;

/// <summary>
/// The pointer as the game reads it: one finger (the left mouse button on the desktop), its position in view
/// pixels from the bottom left, and whether it went down, is held or went up this frame. The edges are worked out
/// once a frame by <see cref="InputModule"/>, so every component of a frame sees the same answer.
/// </summary>
public static class Pointer
{
    static PointerFrame s_frame;

    /// <summary>Fingers on the screen: 1 while the button is held, else 0.</summary>
    public static int TouchCount => s_frame.Held ? 1 : 0;

    public static Vector2 Position => s_frame.Position;

    /// <summary>How far the pointer moved since the last frame, in view pixels.</summary>
    public static Vector2 Delta => s_frame.Delta;

    public static bool Down => s_frame.Down;

    public static bool Held => s_frame.Held;

    public static bool Up => s_frame.Up;

    /// <summary>Wheel steps this frame; positive is away from the player.</summary>
    public static float Wheel => s_frame.Wheel;

    public static bool Inside => s_frame.Inside;

    /// <summary>Went down this frame; only pointer 0 exists.</summary>
    public static bool GetDown(int index) => index == 0 && s_frame.Down;

    internal static void Set(in PointerFrame frame) => s_frame = frame;

    /// <summary>Forgets the pointer; a new boot starts with nothing pressed.</summary>
    public static void Reset() => s_frame = default;
}

/// <summary>What the pointer did in one frame.</summary>
internal readonly record struct PointerFrame(Vector2 Position, Vector2 Delta, bool Down, bool Held, bool Up, float Wheel, bool Inside);

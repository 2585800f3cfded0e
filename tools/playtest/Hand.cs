using Vorlic.Engine.Platform;

namespace Vorlic.Playtest;

/// <summary>The player's finger: it can only move, press and lift the pointer, one step a frame.</summary>
public sealed class Hand
{
    readonly ScriptedPointer m_pointer;

    public Hand(ScriptedPointer pointer)
    {
        m_pointer = pointer;
    }

    public Vector2 Position => m_pointer.Position;

    public bool IsDown => m_pointer.IsDown;

    public void MoveTo(Vector2 screen) => m_pointer.Position = Clamp(screen);

    public void Press() => m_pointer.IsDown = true;

    public void Release() => m_pointer.IsDown = false;

    /// <summary>Moves toward a point by at most <paramref name="pixels"/> this frame; true once there.</summary>
    public bool Toward(Vector2 target, float pixels)
    {
        var delta = target - m_pointer.Position;
        if (delta.Length() <= pixels)
        {
            MoveTo(target);
            return true;
        }

        MoveTo(m_pointer.Position + Vector2.Normalize(delta) * pixels);
        return false;
    }

    static Vector2 Clamp(Vector2 p)
    {
        var size = Platform.ScreenSize;
        return new Vector2(Math.Clamp(p.X, 1f, size.X - 1f), Math.Clamp(p.Y, 1f, size.Y - 1f));
    }
}

/*
 * Aligns a chunk as it is created: the root takes its place from SceneHandler, then registers so
 * that the next root can start at its end.
 */
using System.Numerics;
using Vorlic.Engine.Scene;

namespace ZVGameplay;

/// <summary>The root of a level chunk: where it is entered and left, so that chunks chain end to start.</summary>
public sealed class SceneRoot : Component
{
    public Vector3 m_endPosition;
    public Vector3 m_startPosition;
    public Vector3 m_endPointForward = Vector3.UnitZ;

    public Vector3 StartPoint => Vector3.Transform(m_startPosition, Transform.Rotation);

    public Vector3 EndPoint => Vector3.Transform(m_endPosition, Transform.Rotation);

    public Vector3 EndPointForward => Vector3.Transform(m_endPointForward, Transform.Rotation);

    public Vector3 StartPointEditor
    {
        get => Transform.Position + m_startPosition;
        set => m_startPosition = value - Transform.Position;
    }

    public Vector3 EndPointEditor
    {
        get => Transform.Position + m_endPosition;
        set => m_endPosition = value - Transform.Position;
    }

    public Vector3 EndPointForwardEditor
    {
        get => m_endPointForward;
        set => m_endPointForward = value;
    }

    public void SetStartPoint(Vector3 point) => m_startPosition = point;

    public void SetEndPoint(Vector3 point) => m_endPosition = point;

    public void SetEndPointForward(Vector3 forward) => m_endPointForward = forward;

    protected override void OnCreate()
    {
        var handler = SceneHandler.Instance;
        if (handler.IsUsingOrientation)
            Transform.Forward = handler.OrientationForNextRoot;
        // Rotation has to be settled first because StartPoint depends on it, and registration has
        // to come last because it reads the final position. With the next start at z = 12 and a
        // StartPoint of z = -2, the root goes to z = 14.
        Transform.Position = handler.PositionForNextRoot - StartPoint;
        handler.RegisterRoot(this);
    }
}

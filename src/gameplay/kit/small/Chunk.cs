using System.Numerics;
using Vorlic.Engine.Scene;
using ZVCore.Utils;

namespace ZVGameplayDeprecated;

/// <summary>A level piece of the older chunk system: its exit point and direction, turned with the chunk.</summary>
public sealed class Chunk : Component
{
    public Vector3 m_endPoint;
    public Vector3 m_endPointForward = Vector3.UnitZ;
    public Vector3 m_helperLinesOffset;
    public bool m_drawGizmos = true;

    public Vector3 EndPoint => Vector3.Transform(m_endPoint, Transform.Rotation);

    public Vector3 EndPointForward => Vector3.Transform(m_endPointForward, Transform.Rotation);

    public void SetEndPoint(Vector3 endPoint) => m_endPoint = endPoint;

    public void HandleCleanChunks() => Owner.Destroy();
}

/// <summary>The singleton of the older chunk system; it holds nothing.</summary>
public sealed class ScenarioManager : MonoSingleton<ScenarioManager>
{
    public override void Init()
    {
    }
}

using Vorlic.Engine.Physics;

namespace Vorlic.Engine.Tests.Physics;

/// <summary>A wide, still floor whose top is at height 0, for bodies to fall on.</summary>
internal static class TestFloor
{
    public static SceneObject Add()
    {
        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(20, 1, 20);
        return floor;
    }
}

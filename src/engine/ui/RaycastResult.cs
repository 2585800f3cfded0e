namespace Vorlic.Engine.UI;

/// <summary>What the pointer hit: the object, where in the world, how far from the camera, and on which canvas.</summary>
public readonly record struct RaycastResult(SceneObject? Target, Vector3 WorldPosition, float Distance, Canvas? Canvas)
{
    public bool IsValid => Target != null;
}

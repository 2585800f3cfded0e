namespace Vorlic.Engine.UI;

/// <summary>
/// A 3D hook for the pointer: it finds the object under a view pixel behind the UI (a physics raycaster over the
/// colliders, say), so that 3D objects take the same pointer events as UI elements.
/// </summary>
public interface IWorldRaycaster
{
    /// <summary>Higher goes first when several raycasters hit.</summary>
    int Priority { get; }

    bool Raycast(Vector2 screenPosition, out RaycastResult hit);
}

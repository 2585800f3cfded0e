using Vorlic.Engine.Graphics;
using Vorlic.Engine.UI;

namespace Vorlic.Engine.Physics;

/// <summary>
/// Lets the pointer reach 3D objects: on a camera, it casts the pointer's ray into the colliders of its layers,
/// so that the event system sends their objects the same down, up, drag and click events as UI elements.
/// </summary>
public sealed class PhysicsRaycaster : Component, IWorldRaycaster
{
    public int EventMask { get; set; } = Physics.DefaultRaycastLayers;

    public float MaxDistance { get; set; } = 1000f;

    public int Priority { get; set; }

    public bool Raycast(Vector2 screenPosition, out RaycastResult hit)
    {
        hit = default;
        var camera = GetComponent<Camera>();
        if (camera == null || !IsActiveAndEnabled)
            return false;
        var mask = EventMask & camera.CullingMask;
        if (!Physics.Raycast(camera.ScreenPointToRay(screenPosition), out var h, MaxDistance, mask))
            return false;
        hit = new RaycastResult(h.Collider.Owner, h.Point, h.Distance, null);
        return true;
    }

    protected override void OnEnable() => EventSystem.Current?.AddWorldRaycaster(this);

    protected override void OnDisable() => EventSystem.Current?.RemoveWorldRaycaster(this);
}

/*
 * Checks that a screen point is turned into a ray through the camera and finds the collider under
 * it, limited by the raycaster's layer mask. No step is run first, so the query has to see a
 * collider that was only just added.
 */
using Vorlic.Engine.Graphics;
using Vorlic.Engine.Physics;

namespace Vorlic.Engine.Tests.Physics;

public sealed class PhysicsRaycasterTests : IDisposable
{
    readonly HeadlessHost m_host = new();

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void The_pointer_finds_the_collider_under_it_through_the_camera_and_its_layers()
    {
        var cameraObject = new SceneObject("Camera");
        cameraObject.AddComponent<Camera>();
        var raycaster = cameraObject.AddComponent<PhysicsRaycaster>();
        var target = new SceneObject("Anvil");
        target.Transform.Position = new Vector3(0, 0, 5);
        target.AddComponent<BoxCollider>();
        var centre = Vorlic.Engine.Platform.Platform.ScreenSize / 2f;

        Assert.True(raycaster.Raycast(centre, out var hit));
        Assert.Same(target, hit.Target);
        // The camera stands at the origin and looks along z, so it meets the box centred at 5 on
        // its near face, 4.5.
        Assert.Equal(4.5f, hit.WorldPosition.Z, 3);
        Assert.False(raycaster.Raycast(Vector2.Zero, out _));
        // Only layer 8 is let through now, and the target was left on its default layer.
        raycaster.EventMask = 1 << 8;
        Assert.False(raycaster.Raycast(centre, out _));
    }
}

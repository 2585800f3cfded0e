/*
 * Checks the questions that can be put to the physics world directly: rays, overlaps, closest
 * points and penetration. The boxes are unit cubes without bodies, so a face lies 0.5 from its
 * centre and the expected values can be worked out by hand. Most queries run without any step, so
 * they must see colliders as they stand at the moment of the call.
 */
using Vorlic.Engine.Physics;

namespace Vorlic.Engine.Tests.Physics;

public sealed class QueryTests : IDisposable
{
    readonly HeadlessHost m_host = new();

    public void Dispose() => m_host.Dispose();

    static BoxCollider Box(string name, Vector3 position, int layer = 0)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = position;
        return obj.AddComponent<BoxCollider>();
    }

    /// <summary>
    /// Bit n of the mask stands for layer n. With only bit 8 set the ray passes through the near
    /// box and reports the far one at 10 - 0.5 = 9.5; no box is on layer 9.
    /// </summary>
    [Theory]
    [InlineData(Vorlic.Engine.Physics.Physics.AllLayers, "Near", 4.5f)]
    [InlineData(1 << 8, "Far", 9.5f)]
    [InlineData(1 << 9, null, 0f)]
    public void Rays_hit_the_nearest_collider_of_the_layers_asked_for(int mask, string? expected, float distance)
    {
        Box("Near", new Vector3(0, 0, 5), layer: 0);
        Box("Far", new Vector3(0, 0, 10), layer: 8);
        var hit = Vorlic.Engine.Physics.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var h, 100f, mask);
        Assert.Equal(expected != null, hit);
        if (expected == null)
            return;
        Assert.Equal(expected, h.Collider.Owner.Name);
        Assert.Equal(distance, h.Distance, 3);
        Assert.Equal(-1f, h.Normal.Z, 3);
    }

    [Fact]
    public void A_ray_stops_at_its_length_and_all_hits_come_nearest_first()
    {
        Box("Near", new Vector3(0, 0, 5));
        Box("Far", new Vector3(0, 0, 10));
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);
        // The near face is at 4.5, just beyond the end of this ray.
        Assert.False(Vorlic.Engine.Physics.Physics.Raycast(ray, 4f));
        var all = Vorlic.Engine.Physics.Physics.RaycastAll(ray, 100f);
        Assert.Equal(new[] { "Near", "Far" }, all.Select(h => h.Collider.Owner.Name));
    }

    [Fact]
    public void A_collider_moved_between_steps_is_queried_where_it_now_stands()
    {
        var box = Box("Moved", new Vector3(0, 0, 5));
        m_host.Step();
        box.Transform.Position = new Vector3(0, 0, 20);
        // No step runs after the move, so both the bounds and the ray have to pick up the new
        // transform themselves.
        Assert.Equal(new Vector3(0, 0, 20), box.Bounds.Center);
        Assert.True(Vorlic.Engine.Physics.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit));
        Assert.Equal(19.5f, hit.Distance, 3);
    }

    [Fact]
    public void Overlaps_closest_points_and_penetration_answer_for_the_shapes()
    {
        var box = Box("Box", Vector3.Zero);
        var sphereObject = new SceneObject("Sphere");
        sphereObject.Transform.Position = new Vector3(3, 0, 0);
        var sphere = sphereObject.AddComponent<SphereCollider>();

        // The sphere reaches from x 0.4 to 1.4: into the box, which ends at 0.5, but short of the
        // other sphere, which begins at 2.5.
        Assert.Equal(new[] { "Box" }, Vorlic.Engine.Physics.Physics.OverlapSphere(new Vector3(0.9f, 0, 0), 0.5f).Select(c => c.Owner.Name));
        // The second argument holds half extents: 1.5 ± 1.2 covers 0.3 to 2.7 and touches both.
        // Read as a full size it would reach neither.
        Assert.Equal(2, Vorlic.Engine.Physics.Physics.OverlapBox(new Vector3(1.5f, 0, 0), new Vector3(1.2f, 0.2f, 0.2f)).Length);
        Assert.Empty(Vorlic.Engine.Physics.Physics.OverlapSphere(new Vector3(0, 5, 0), 1f));

        var closest = box.ClosestPoint(new Vector3(2, 0.2f, 0));
        Assert.Equal(0.5f, closest.X, 3);
        Assert.Equal(0.2f, closest.Y, 3);
        // A point inside the box is its own closest point and is not moved to the surface.
        Assert.Equal(new Vector3(0.1f, 0.1f, 0.1f), box.ClosestPoint(new Vector3(0.1f, 0.1f, 0.1f)));

        // The poses passed in count, not the transforms: the sphere stands at x 3 but is tested at
        // 0.8. Its near side is then at 0.3 and the box ends at 0.5, so moving the sphere 0.2
        // along x parts them.
        Assert.True(Vorlic.Engine.Physics.Physics.ComputePenetration(
            sphere, new Vector3(0.8f, 0, 0), Quaternion.Identity, box, Vector3.Zero, Quaternion.Identity, out var direction, out var distance));
        Assert.Equal(1f, direction.X, 2);
        Assert.Equal(0.2f, distance, 2);
        Assert.False(Vorlic.Engine.Physics.Physics.ComputePenetration(
            sphere, new Vector3(3, 0, 0), Quaternion.Identity, box, Vector3.Zero, Quaternion.Identity, out _, out _));
    }
}

/*
 * Checks how rigid bodies move under gravity, forces, joints and constraints. Each test builds
 * objects in the scene, lets the headless host run a number of steps and then reads transforms,
 * velocities or ray hits. The expected numbers follow from simple geometry or mechanics, with
 * tolerances wide enough for a stepped solver.
 */
using Vorlic.Engine.Physics;

namespace Vorlic.Engine.Tests.Physics;

public sealed class BodyTests : IDisposable
{
    /// <summary>
    /// The test runner makes a new instance of the class for each test, so every test gets its own
    /// host, and Dispose ends it before the next one starts.
    /// </summary>
    readonly HeadlessHost m_host = new();

    public void Dispose() => m_host.Dispose();

    /// <summary>
    /// The height is that of the object's origin above the floor: half of the shape's upright
    /// extent. The standing capsule gives 1, and lying along x it rests on its radius, 0.5. The box
    /// scaled by 2 along y gives 1, which shows that the collider follows the scale.
    /// </summary>
    [Theory]
    [InlineData("box", 0.5f)]
    [InlineData("sphere", 0.5f)]
    [InlineData("capsule", 1f)]
    [InlineData("lying capsule", 0.5f)]
    [InlineData("convex", 0.5f)]
    [InlineData("scaled box", 1f)]
    public void Every_shape_comes_to_rest_on_the_floor_at_its_own_height(string shape, float restHeight)
    {
        var floor = new SceneObject("Floor");
        // The floor is 1 thick and centred at -0.5, so its top is at y 0 and rest heights can be
        // read straight from the transform.
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(20, 1, 20);
        var obj = new SceneObject(shape);
        obj.Transform.Position = new Vector3(0, 3, 0);
        switch (shape)
        {
            case "box":
                obj.AddComponent<BoxCollider>();
                break;
            case "sphere":
                obj.AddComponent<SphereCollider>();
                break;
            case "capsule":
                obj.AddComponent<CapsuleCollider>();
                break;
            case "lying capsule":
                obj.AddComponent<CapsuleCollider>().Direction = 0;
                break;
            case "convex":
                var corners = new List<Vector3>();
                // The three low bits of i choose the sign along x, y and z, which gives the eight
                // corners of a unit cube: i = 5 is binary 101 and makes (0.5, -0.5, 0.5).
                for (var i = 0; i < 8; i++)
                    corners.Add(new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f));
                obj.AddComponent<ConvexCollider>().SetPoints(corners);
                break;
            case "scaled box":
                obj.Transform.LocalScale = new Vector3(1, 2, 1);
                obj.AddComponent<BoxCollider>();
                break;
        }

        var body = obj.AddComponent<Rigidbody>();
        // Without this the standing capsule could tip over and come to rest at another height.
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        m_host.Step(180);
        Assert.Equal(restHeight, obj.Transform.Position.Y, 1);
        // The full name is needed because inside this namespace a bare Physics means the namespace
        // Vorlic.Engine.Tests.Physics and not the class.
        Assert.True(Vorlic.Engine.Physics.Physics.Raycast(new Ray(new Vector3(0, 10, 0), -Vector3.UnitY), out var hit));
        Assert.Same(obj, hit.Collider.Owner);
        // The ray comes from above, so it meets the shape's top, twice as high as its centre: 2
        // for the standing capsule.
        Assert.Equal(2f * restHeight, hit.Point.Y, 1);
    }

    [Fact]
    public void A_body_hung_from_a_point_swings_and_settles_beneath_it()
    {
        var target = new SceneObject("Target");
        // The offset from the anchor at (0, 5, 0) is 1.5 across and 2 down, so the joint holds a
        // length of 2.5. That is where the final height of 5 - 2.5 comes from.
        target.Transform.Position = new Vector3(1.5f, 3f, 0);
        target.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.4f, 0.4f);
        var body = target.AddComponent<Rigidbody>();
        // Drag takes the energy out of the swing; without it the body would still be swinging when
        // the end position is read.
        body.Drag = 1f;
        body.AngularDrag = 1f;
        var joint = target.AddComponent<HangingJoint>();
        joint.ConnectedAnchor = new Vector3(0, 5, 0);
        m_host.Step(30);
        Assert.True(joint.IsBuilt);
        var swung = target.Transform.Position.X;
        Assert.True(swung < 1.4f, $"it swings: x {swung}");
        m_host.Step(900);
        var p = target.Transform.Position;
        Assert.Equal(0f, p.X, 1);
        Assert.Equal(5f - 2.5f, p.Y, 1);
    }

    [Fact]
    public void A_hinged_body_swings_only_about_its_axis()
    {
        var door = new SceneObject("Door");
        // The body starts level with the anchor at a distance of 1. The hinge about z lets it
        // swing in the xy plane only, down to y 2 at the lowest.
        door.Transform.Position = new Vector3(1f, 3f, 0);
        door.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.3f, 0.3f);
        var body = door.AddComponent<Rigidbody>();
        var joint = door.AddComponent<HangingJoint>();
        joint.ConnectedAnchor = new Vector3(0, 3f, 0);
        joint.Axis = Vector3.UnitZ;
        // The push runs along the hinge axis, the one direction in which the body must not give
        // way.
        body.AddForce(new Vector3(0, 0, 3f), ForceMode.VelocityChange);
        var lowest = float.MaxValue;
        for (var i = 0; i < 60; i++)
        {
            m_host.Step();
            // The lowest point is kept over the whole run, since the body may already be rising
            // again at the last step.
            lowest = MathF.Min(lowest, door.Transform.Position.Y);
            // A push across the axis is taken up by the hinge.
            Assert.InRange(door.Transform.Position.Z, -0.01f, 0.01f);
            Assert.InRange(Vector3.Distance(door.Transform.Position, joint.ConnectedAnchor), 0.9f, 1.1f);
        }

        Assert.True(lowest < 2.2f, $"it swings down: lowest {lowest}");
        // Without the hinge the body turns every way again.
        joint.Enabled = false;
        // The hinge allows spin about z only, so spin about x survives the next steps only if
        // disabling the joint has really released the body.
        body.AngularVelocity = new Vector3(2f, 0, 0);
        m_host.Step(2);
        Assert.True(MathF.Abs(body.AngularVelocity.X) > 1f);
    }

    [Fact]
    public void Colliders_below_a_body_make_one_body_with_its_centre_of_mass_between_them()
    {
        var root = new SceneObject("Dumbbell");
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 2f;
        foreach (var x in new[] { 0f, 2f })
        {
            var part = new SceneObject("Part");
            part.Transform.SetParent(root.Transform);
            // Two equal boxes at x 0 and 2 balance at x 1, although the body's own object stands
            // at 0.
            part.Transform.LocalPosition = new Vector3(x, 0, 0);
            part.AddComponent<BoxCollider>();
        }

        // Read before the first step, so the mass data must already take in colliders added after
        // the body.
        Assert.Equal(1f, body.WorldCenterOfMass.X, 3);
        body.UseGravity = false;
        // An impulse of 2 on a mass of 2 gives a speed of 1. Thirty steps then carry the body
        // about 0.5, which makes a step about 1/60 of a second.
        body.AddForce(new Vector3(0, 0, 2), ForceMode.Impulse);
        m_host.Step(30);
        Assert.Equal(1f, body.Velocity.Z, 2);
        Assert.Equal(0.5f, root.Transform.Position.Z, 1);
        Assert.All(root.GetComponentsInChildren<BoxCollider>(), c => Assert.Same(body, c.AttachedRigidbody));
    }

    [Fact]
    public void A_copy_of_a_live_body_is_a_body_of_its_own()
    {
        var original = new SceneObject("Crate");
        original.AddComponent<BoxCollider>();
        var body = original.AddComponent<Rigidbody>();
        body.UseGravity = false;
        m_host.Step();
        // The original has been stepped, so it already lives in the simulation when it is copied.
        // If the copy shared that body, turning gravity on for the copy would make the original
        // fall too.
        var copy = SceneObject.Instantiate(original);
        copy.Transform.Position = new Vector3(5, 0, 0);
        copy.GetComponent<Rigidbody>()!.UseGravity = true;
        m_host.Step(30);
        Assert.Equal(Vector3.Zero, original.Transform.Position);
        Assert.True(copy.Transform.Position.Y < -0.5f);
        Assert.Equal(5f, copy.Transform.Position.X, 3);
        // The ray runs through the origin, where only the original stands; the copy is at x 5.
        Assert.True(Vorlic.Engine.Physics.Physics.Raycast(new Ray(new Vector3(0, 0, -5), Vector3.UnitZ), out var hit));
        Assert.Same(original, hit.Collider.Owner);

        // The same for a collider without a body: a copy must add a second collider to the world
        // and not take over the first one.
        var wall = new SceneObject("Wall");
        wall.Transform.Position = new Vector3(0, 10, 0);
        wall.AddComponent<BoxCollider>();
        m_host.Step();
        var wallCopy = SceneObject.Instantiate(wall);
        wallCopy.Transform.Position = new Vector3(0, 20, 0);
        m_host.Step();
        var up = new Ray(new Vector3(0, 5, 0), Vector3.UnitY);
        // The copy keeps the name, so two hits called Wall are the original at y 10 and the copy
        // at y 20.
        Assert.Equal(new[] { "Wall", "Wall" }, Vorlic.Engine.Physics.Physics.RaycastAll(up).Select(h => h.Collider.Owner.Name));
        Assert.NotSame(wall.GetComponent<BoxCollider>(), wallCopy.GetComponent<BoxCollider>());
    }

    [Fact]
    public void Kinematic_bodies_ignore_forces_and_frozen_axes_do_not_move()
    {
        var obj = new SceneObject("Crate");
        obj.AddComponent<BoxCollider>();
        var body = obj.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.AddForce(Vector3.UnitX * 100f, ForceMode.Impulse);
        m_host.Step(20);
        Assert.Equal(Vector3.Zero, obj.Transform.Position);

        // The same object becomes an ordinary body again. Gravity is still on, so only the frozen
        // axis keeps y at 0 while x moves freely.
        body.IsKinematic = false;
        body.Constraints = RigidbodyConstraints.FreezePositionY;
        body.AddForce(Vector3.UnitX, ForceMode.VelocityChange);
        m_host.Step(30);
        Assert.Equal(0f, obj.Transform.Position.Y, 3);
        Assert.True(obj.Transform.Position.X > 0.4f);
    }

    [Fact]
    public void An_explosion_pushes_away_from_its_centre_and_fades_to_nothing_at_its_radius()
    {
        Rigidbody Make(Vector3 at)
        {
            var obj = new SceneObject("Piece");
            obj.Transform.Position = at;
            obj.AddComponent<SphereCollider>().Radius = 0.2f;
            var b = obj.AddComponent<Rigidbody>();
            b.UseGravity = false;
            return b;
        }

        var near = Make(new Vector3(1, 0, 0));
        var far = Make(new Vector3(0, 0, 6));
        m_host.Step();
        // The push fades in a straight line with the distance to the body's centre: 10 * (1 - 1/5)
        // = 8 at distance 1. The other body is 6 away, beyond the radius of 5, and gets exactly
        // nothing.
        near.AddExplosionForce(10f, Vector3.Zero, 5f, 0f, ForceMode.Impulse);
        far.AddExplosionForce(10f, Vector3.Zero, 5f, 0f, ForceMode.Impulse);
        m_host.Step();
        Assert.Equal(8f, near.Velocity.X, 1);
        Assert.Equal(Vector3.Zero, far.Velocity);
    }
}

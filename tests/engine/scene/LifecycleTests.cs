/*
 * Checks the order of component callbacks and the placement of transforms in a tree. Probe and
 * Early write every callback they handle into one static list, and the tests compare that list
 * with the expected sequence after stepping the host. Creation and enabling happen while a
 * component is added to an active object, starts and updates happen in a step, and destruction
 * comes at the end of one. The last three tests use no callbacks and check positions, rotations
 * and scales with numbers.
 */
namespace Vorlic.Engine.Tests.Scene;

public sealed class LifecycleTests : IDisposable
{
    /// <summary>
    /// Static so that the nested components can reach it without a reference to the test; the
    /// constructor empties it because xUnit makes a new instance for each test.
    /// </summary>
    static readonly List<string> s_calls = new();
    readonly HeadlessHost m_host = new();

    public LifecycleTests() => s_calls.Clear();

    public void Dispose() => m_host.Dispose();

    sealed class Probe : Component
    {
        /// <summary>
        /// Still empty while AddComponent runs, so the create and enable of an active object are
        /// logged as ".create" and ".enable".
        /// </summary>
        public string Label = "";

        protected override void OnCreate() => s_calls.Add($"{Label}.create");

        protected override void OnStart() => s_calls.Add($"{Label}.start");

        protected override void OnEnable() => s_calls.Add($"{Label}.enable");

        protected override void OnDisable() => s_calls.Add($"{Label}.disable");

        protected override void OnUpdate() => s_calls.Add($"{Label}.update");

        protected override void OnLateUpdate() => s_calls.Add($"{Label}.late");

        protected override void OnDestroy() => s_calls.Add($"{Label}.destroy");
    }

    /// <summary>
    /// A lower order runs sooner, so this goes before Probe, which sets none, even when added after
    /// it.
    /// </summary>
    [RunOrder(-10)]
    sealed class Early : Component
    {
        protected override void OnStart() => s_calls.Add("early.start");

        protected override void OnUpdate() => s_calls.Add("early.update");
    }

    static Probe Add(SceneObject obj, string label)
    {
        var p = obj.AddComponent<Probe>();
        p.Label = label;
        return p;
    }

    [Fact]
    public void A_frame_runs_create_start_update_late_in_order_and_destruction_waits_for_its_end()
    {
        var obj = new SceneObject("a");
        var probe = obj.AddComponent<Probe>();
        Assert.Equal(new[] { ".create", ".enable" }, s_calls);
        probe.Label = "a";
        s_calls.Clear();

        m_host.Step();
        Assert.Equal(new[] { "a.start", "a.update", "a.late" }, s_calls);

        s_calls.Clear();
        obj.Destroy();
        // Destroy only marks the object: it lives, and still gets its update and late update,
        // until the coming step ends.
        Assert.True(obj.IsAlive);
        m_host.Step();
        Assert.False(obj.IsAlive);
        Assert.Equal(new[] { "a.update", "a.late", "a.disable", "a.destroy" }, s_calls);
        // The name can still be read after the object is dead.
        Assert.Equal("a", obj.Name);
    }

    [Fact]
    public void Every_create_of_a_tree_comes_before_any_start_and_run_order_goes_first()
    {
        var root = new SceneObject("root");
        Add(root, "r");
        var child = new SceneObject("child");
        child.Transform.SetParent(root.Transform);
        Add(child, "c");
        root.AddComponent<Early>();
        m_host.Step();
        // Early was added last yet starts and updates first, and each phase passes over the whole
        // tree before the next begins. Early logs neither its creation nor its enabling, so only
        // the two probes show there.
        Assert.Equal(new[] { ".create", ".enable", ".create", ".enable", "early.start", "r.start", "c.start", "early.update", "r.update", "c.update", "r.late", "c.late" }, s_calls);
    }

    [Fact]
    public void An_inactive_object_creates_its_components_on_first_activation_only()
    {
        var obj = new SceneObject("a");
        obj.SetActive(false);
        Add(obj, "a");
        Assert.DoesNotContain(s_calls, c => c.StartsWith("a", StringComparison.Ordinal));
        obj.SetActive(true);
        obj.SetActive(false);
        obj.SetActive(true);
        // Creation waited for the first activation: had it run inside AddComponent, the label
        // would have been missing and the entry would read ".create".
        Assert.Equal(1, s_calls.Count(c => c == "a.create"));
        // In effect exactly one disable, from the single switch off after the first activation;
        // the SetActive(false) before it logs none.
        Assert.Equal(2, s_calls.Count(c => c == "a.disable") + 1);
    }

    [Fact]
    public void Destroying_one_component_leaves_the_object()
    {
        var obj = new SceneObject("a");
        var probe = Add(obj, "a");
        m_host.Step();
        Component.Destroy(probe);
        // Destroying a component also waits for a step, after which the object no longer finds it.
        m_host.Step();
        Assert.True(obj.IsAlive);
        Assert.Null(obj.GetComponent<Probe>());
        Assert.False(probe.IsAlive);
    }

    [Fact]
    public void Reparenting_keeps_world_placement_and_scale()
    {
        var parent = new SceneObject("p");
        parent.Transform.LocalPosition = new Vector3(1, 2, 3);
        parent.Transform.LocalRotation = Angles.Euler(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("c");
        child.Transform.Position = new Vector3(5, 0, 0);
        // The world placement is kept by default, so the local values are worked out anew: a world
        // scale of 1 under a parent of 2 becomes a local 0.5.
        child.Transform.SetParent(parent.Transform);
        Assert.Equal(5, child.Transform.Position.X, 3);
        Assert.Equal(0, child.Transform.Position.Y, 3);
        Assert.Equal(1, child.Transform.LossyScale.X, 3);
        Assert.Equal(0.5f, child.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Ninety_degrees_about_y_takes_forward_to_right()
    {
        var v = Vector3.Transform(new Vector3(0, 0, 10), Angles.Euler(0, 90, 0));
        Assert.Equal(10, v.X, 3);
        Assert.Equal(0, v.Z, 3);
        // Angles turned into a rotation and back must come out the same, each in its own axis.
        var euler = Angles.ToEuler(Angles.Euler(30, 45, 10));
        Assert.Equal(30, euler.X, 2);
        Assert.Equal(45, euler.Y, 2);
        Assert.Equal(10, euler.Z, 2);
    }

    [Fact]
    public void Nested_rotations_compose_parent_after_child()
    {
        var parent = new SceneObject("p");
        parent.Transform.LocalRotation = Angles.Euler(0, 90, 0);
        var child = new SceneObject("c");
        // Keeps the local values as they are, so the child's rotation below is relative to the
        // parent.
        child.Transform.SetParent(parent.Transform, keepWorld: false);
        child.Transform.LocalRotation = Angles.Euler(90, 0, 0);
        // The child's pitch takes forward onto the vertical axis, which the parent's turn about y
        // leaves alone; the other order would end on the x axis. The matrix and the quaternion
        // must agree on this.
        var byMatrix = Vector3.TransformNormal(Vector3.UnitZ, child.Transform.LocalToWorld);
        var byQuaternion = child.Transform.Forward;
        Assert.True(Vector3.Distance(byMatrix, byQuaternion) < 1e-4f, $"{byMatrix} vs {byQuaternion}");
    }
}

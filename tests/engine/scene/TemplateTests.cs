/*
 * Checks what a template copies, what it shares and when it builds its tree. The trees are made
 * detached from the scene, and Holder has one field for each kind of reference, so that a copy can
 * be compared with its source field by field. The other tests cover templates built by a function
 * on first use and the lookup of templates by path.
 */
namespace Vorlic.Engine.Tests.Scene;

public sealed class TemplateTests : IDisposable
{
    readonly HeadlessHost m_host = new();

    public void Dispose() => m_host.Dispose();

    /// <summary>
    /// A plain serializable class, held by a component as data: a copy gets its own instance with
    /// equal values.
    /// </summary>
    [Serializable]
    public sealed class Tuning
    {
        public int Value;
    }

    sealed class Holder : Component
    {
        public SceneObject? Target;
        public Holder? Peer;
        public List<Transform> Points = new();
        public Tuning Data = new();
        public object? SharedAsset;
        /// <summary>
        /// Counts the creations of this one component, telling a live copy (1) from the detached
        /// source (0).
        /// </summary>
        public int Created;

        protected override void OnCreate() => Created++;
    }

    [Fact]
    public void A_copy_points_inside_references_at_the_copies_and_shares_assets()
    {
        var asset = new object();
        var root = SceneObject.CreateDetached("root");
        var child = SceneObject.CreateDetached("child");
        child.Transform.SetParent(root.Transform, keepWorld: false);
        // Lives in the scene and not under root, so a reference to it has no counterpart in the
        // copy.
        var outside = new SceneObject("outside");
        var holder = root.AddComponent<Holder>();
        holder.Target = child;
        holder.Peer = child.AddComponent<Holder>();
        holder.Points.Add(child.Transform);
        holder.Points.Add(outside.Transform);
        holder.SharedAsset = asset;
        holder.Data.Value = 7;
        var template = new Template(root);

        var copy = template.Instantiate();
        var copied = copy.GetComponent<Holder>()!;
        // Found through the copy's own tree, so the checks below compare against the copied child
        // and not the source.
        var copiedChild = copy.Transform.Find("child")!.Owner;

        Assert.Same(copiedChild, copied.Target);
        Assert.Same(copiedChild.GetComponent<Holder>(), copied.Peer);
        Assert.Same(copiedChild.Transform, copied.Points[0]);
        Assert.Same(outside.Transform, copied.Points[1]);
        Assert.Same(asset, copied.SharedAsset);
        // The list itself is new, though its second entry is the same transform as in the source.
        Assert.NotSame(holder.Points, copied.Points);
        Assert.NotSame(holder.Data, copied.Data);
        Assert.Equal(7, copied.Data.Value);
        Assert.Equal(1, copied.Created);
        Assert.Equal(0, holder.Created);
        Assert.False(root.ActiveInHierarchy);
    }

    [Fact]
    public void A_template_built_on_first_use_makes_its_tree_once_and_only_when_needed()
    {
        var builds = 0;
        var template = new Template("rival", () =>
        {
            builds++;
            var root = SceneObject.CreateDetached("rival");
            root.AddComponent<Holder>();
            return root;
        });

        Assert.Equal("rival", template.Name);
        Assert.False(template.IsBuilt);
        Assert.Equal(0, builds);

        var first = template.Instantiate();
        var second = template.Instantiate();
        Assert.Equal(1, builds);
        Assert.True(template.IsBuilt);
        Assert.NotSame(first, second);
        Assert.NotNull(first.GetComponent<Holder>());
        Assert.Same(template.Root, template.Root);

        // The builder must return a detached object. It runs when Root is read, so the exception
        // comes there and not from the constructor.
        var attached = new Template("attached", () => new SceneObject("in the scene"));
        Assert.Throws<ArgumentException>(() => attached.Root);
    }

    [Fact]
    public void Resources_ignore_the_case_of_paths()
    {
        Resources.Register("Prefabs/Popups/Thing", () => new Template(SceneObject.CreateDetached("Thing")));
        // "PopUps" here against "Popups" when registered; a path that was not registered gives
        // null instead of throwing.
        Assert.NotNull(Resources.LoadTemplate("Prefabs/PopUps/Thing"));
        Assert.Null(Resources.LoadTemplate("Prefabs/PopUps/Missing"));
    }
}

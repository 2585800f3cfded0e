/*
 * Turns each Look into a ready-made target and wraps it in a Template for the slicing kit. Under
 * the root, a Rig child carries everything that drops: a kinematic anchor, and a pivot that hangs
 * from it by a joint and holds the rope, the piece, the bits and the burst. Clips move the Rig up
 * and down while physics swings the pivot, so the two motions don't compete for one transform.
 * Build hands the parts it made to the Sliceable component, then Animate adds the clips under the
 * state names that Sliceable defines.
 */
using Vorlic.Engine.Animation;
using Vorlic.Engine.Graphics;
using Vorlic.Engine.Physics;
using ZVCore.UI;

namespace Vorlic.Content.Duel;

/// <summary>
/// The hanging targets of the duel: each drops on a rope from above the arena, swings on a real joint when hit,
/// is cut by the slicing kit with its inside showing, and lets its bits fly.
/// </summary>
public static class Targets
{
    /// <summary>How far above its resting place a target waits before it drops.</summary>
    public const float DROP_HEIGHT = 7f;

    /// <summary>
    /// Sets both the rope mesh's length and the anchor's height above the pivot, so that the two
    /// change together.
    /// </summary>
    public const float ROPE_LENGTH = 2.4f;

    /// <summary>
    /// These materials and the rope mesh are shared by all six targets, so a change to one shows on
    /// each of them.
    /// </summary>
    static readonly Material s_body = new("Target", Colour.White) { Shininess = 0.25f };
    static readonly Material s_rope = new("Rope", Colour.Hex("#C8A46A")) { Shininess = 0.02f };
    static readonly Material s_burst = new("Burst", Colour.White) { Unlit = true, Transparent = true, CastsShadows = false };
    static readonly Mesh s_ropeMesh = Shapes.Cylinder(0.035f, ROPE_LENGTH, 8, 0f);

    /// <summary>The catalogue entries of the six targets, by the ids of the remote order.</summary>
    public static List<SliceableData> Catalogue() =>
        TargetLooks.All.Select(look => new SliceableData { sliceableID = look.Id, sliceableObject = Build(look) }).ToList();

    /// <summary>
    /// Builds one target from the top down, since each child needs its parent and the joint needs
    /// the anchor's body.
    /// </summary>
    static Template Build(TargetLooks.Look look)
    {
        var root = SceneObject.CreateDetached(look.Id);
        var sliceable = root.AddComponent<Sliceable>();
        // Starts at the height that the hidden clip holds, so the target is already out of the way
        // before a clip plays.
        var rig = Child(root, "Rig", new Vector3(0f, DROP_HEIGHT, 0f));

        var anchor = Child(rig, "Anchor", new Vector3(0f, ROPE_LENGTH, 0f));
        var anchorBody = anchor.AddComponent<Rigidbody>();
        // Kinematic, so the swinging weight cannot drag it down; it goes where the Rig takes it.
        anchorBody.IsKinematic = true;
        anchor.AddComponent<SphereCollider>().Radius = 0.05f;
        Mesh(anchor, Shapes.Torus(0.08f, 0.025f, 12, 5, Colour.Hex("#4A5160")), s_body);

        var pivot = Child(rig, "Pivot", Vector3.Zero);
        var body = pivot.AddComponent<Rigidbody>();
        // Heavy enough that the push of a swing sways it on its rope within the arena's view rather than flinging it
        // up to the beam.
        body.Mass = 50f;
        body.Drag = 1f;
        body.AngularDrag = 2f;
        var joint = pivot.AddComponent<HangingJoint>();
        joint.ConnectedBody = anchorBody;
        joint.ConnectedAnchor = Vector3.Zero;
        // The rope mesh is centred on its own origin, so half its length lifts its lower end to
        // the pivot, and the rest raises that end to 0.35 of the body's height. For the log, 1.2
        // high, that is 0.42, still inside the body's top at 0.6.
        var rope = Child(pivot, "Rope", new Vector3(0f, ROPE_LENGTH / 2f + look.Size.Y * 0.35f, 0f));
        Mesh(rope, s_ropeMesh, s_rope);

        var piece = Child(pivot, "Piece", Vector3.Zero);
        Mesh(piece, look.Body, s_body);
        // One box stands for the whole shape, so it is coarser than what is seen: the ham's box
        // ends at 0.55, while its bone reaches 0.86.
        piece.AddComponent<BoxCollider>().Size = look.Size;
        var cut = piece.AddComponent<SliceableObject>();
        cut.CutMaterial = new Material(look.Id + " inside", look.Inside) { Shininess = 0.1f };

        var bits = new List<Rigidbody>();
        // A fixed seed scatters the bits the same way on each run. It depends on the id's length
        // alone, so target_log and target_ham, both 10 long, share the seed 310.
        var chance = new RandomSource(look.Id.Length * 31);
        for (var i = 0; i < 6; i++)
        {
            var bit = Child(pivot, "Bit", chance.InsideUnitSphere() * 0.3f);
            Mesh(bit, look.Bit, s_body);
            var bitBody = bit.AddComponent<Rigidbody>();
            // Kinematic and, below, inactive: the bits stay hidden in place within 0.3 of the
            // pivot until they are switched on and released.
            bitBody.IsKinematic = true;
            bitBody.Mass = 0.1f;
            bit.AddComponent<SphereCollider>().Radius = 0.06f;
            bit.SetActive(false);
            bits.Add(bitBody);
        }

        var burst = Child(pivot, "Burst", Vector3.Zero);
        var particles = burst.AddComponent<ParticleSystem>();
        particles.Material = s_burst;
        particles.Looping = false;
        particles.Duration = 0.12f;
        // 400 a second over 0.12 seconds gives about 48 particles in a single puff.
        particles.RateOverTime = 400f;
        particles.Shape = EmitterShape.Sphere;
        particles.ShapeRadius = 0.3f;
        particles.SpeedMin = 2f;
        particles.SpeedMax = 5f;
        particles.GravityModifier = 1f;
        particles.StartColour = look.Inside;
        particles.EndColour = look.Inside.WithAlpha(0f);
        particles.SizeMin = 0.06f;
        particles.SizeMax = 0.14f;
        burst.SetActive(false);

        sliceable.m_sliceablePivot = pivot.Transform;
        sliceable.m_rigidbody = body;
        sliceable.m_sliceableObjects = [piece];
        sliceable.m_physicsParts = [.. bits];
        sliceable.m_VFX = burst;
        sliceable.m_onHitDrag = 0.1f;
        sliceable.m_onReturnDrag = 1.2f;
        Animate(root);
        return new Template(root);
    }

    /// <summary>Waits high up, drops in with a bounce, and is pulled away again.</summary>
    static void Animate(SceneObject root)
    {
        var hidden = Rig(new AnimationClip(Sliceable.ANIM_HIDDEN), AnimationCurve.Constant(0f, 0.1f, DROP_HEIGHT));
        // Falls past the rest height to -0.25, rebounds to 0.12 and settles at 0, which is where
        // the pull-up clip begins. That clip dips to -0.2 before rising to DROP_HEIGHT, the height
        // that the hidden clip holds, so the clips join without a jump.
        var drop = Rig(new AnimationClip(Sliceable.ANIM_DROPDOWN), AnimationCurve.Through((0f, DROP_HEIGHT), (0.45f, -0.25f), (0.6f, 0.12f), (0.75f, 0f)));
        var pull = Rig(new AnimationClip(Sliceable.ANIM_PULLUP), AnimationCurve.Through((0f, 0f), (0.12f, -0.2f), (0.55f, DROP_HEIGHT)));
        var animator = root.AddComponent<Animator>();
        animator.Controller = AnimatorController.OfClips(hidden, drop, pull);
        var ui = root.AddComponent<UIAnimator>();
        // The state names must match those of the clips above, so both come from the same
        // constants.
        ui.AddState(Sliceable.ANIM_HIDDEN);
        ui.AddState(Sliceable.ANIM_DROPDOWN);
        ui.AddState(Sliceable.ANIM_PULLUP);
    }

    static AnimationClip Rig(AnimationClip clip, AnimationCurve height)
    {
        var end = height.Duration;
        // The track finds its object by the name given in Build, so renaming that child would
        // leave the clip without a target. X and z are held at 0 for as long as the height curve
        // lasts.
        return clip.Track("Rig", AnimatedProperty.Position, AnimationCurve.Constant(0f, end, 0f), height, AnimationCurve.Constant(0f, end, 0f));
    }

    static SceneObject Child(SceneObject parent, string name, Vector3 at)
    {
        var child = SceneObject.CreateDetached(name);
        // False keeps the child's local values instead of its world place, and the position set
        // next is in the parent's space.
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalPosition = at;
        return child;
    }

    static void Mesh(SceneObject obj, Mesh mesh, Material material)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
    }
}

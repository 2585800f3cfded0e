using Vorlic.Engine.Kits.Slicing;
using Vorlic.Engine.Physics;

/// <summary>
/// A piece of a duel target that is really cut: after a cut the lower half drops free and the upper one stays on
/// the rope, and both are pushed a little apart.
/// </summary>
public sealed class SliceableObject : MeshSliceable
{
    public const float SEPERATION_FORCE = 20f;

    /// <summary>The upper half stays hanging with the target; only the lower one falls.</summary>
    [Authored(Optional = true)]
    public bool m_anchorTopObject = true;

    protected override void OnCreate() => GameplayEvents.LevelLoadedEvent += OnLevelLoaded;

    protected override void OnDestroy() => GameplayEvents.LevelLoadedEvent -= OnLevelLoaded;

    protected override void OnStart()
    {
        if (CutMaterial == null)
            CutMaterial = Owner.GetComponentInChildren<MeshRenderer>(true)?.Material;
    }

    protected override void OnSliceFinished(SliceOutcome outcome)
    {
        if (outcome.IsCut && outcome.Negative != null && outcome.Positive != null)
            ZVCore.Utils.CoroutineHelper.Instance.StartRoutine(SeparateNextFrame(outcome.Negative, outcome.Positive));
    }

    static IEnumerator SeparateNextFrame(SceneObject negative, SceneObject positive)
    {
        yield return null;
        if (!negative.IsAlive || !positive.IsAlive)
            yield break;
        var n = negative.GetOrAddComponent<Rigidbody>();
        var p = positive.GetOrAddComponent<Rigidbody>();
        n.IsKinematic = false;
        p.IsKinematic = false;
        var anchor = negative.GetComponent<SliceableObject>()?.m_anchorTopObject ?? true;
        if (anchor)
        {
            var (falling, hanging) = n.WorldCenterOfMass.Y <= p.WorldCenterOfMass.Y ? (n, p) : (p, n);
            falling.Transform.SetParent(null, true);
            falling.Owner.Layer = Layers.NameToLayer("Sliceable");
            Component.Destroy(hanging);
        }

        var d = negative.Transform.Position + n.CenterOfMass - (positive.Transform.Position + p.CenterOfMass);
        d = d.LengthSquared() > 1e-8f ? Vector3.Normalize(d) : Vector3.UnitX;
        if (n.IsAlive)
            n.AddForce(d * SEPERATION_FORCE, ForceMode.Impulse);
        if (p.IsAlive)
            p.AddForce(-d * SEPERATION_FORCE, ForceMode.Impulse);
    }

    void OnLevelLoaded() => Owner.Destroy();
}

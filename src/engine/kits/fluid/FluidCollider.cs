using Vorlic.Engine.Graphics;

namespace Vorlic.Engine.Kits.Fluid;

/// <summary>
/// Something the fluid meets: it keeps particles out of itself (or, for a sensor, only notes them) and is listed
/// in the fluid registry under an index, so that contacts can be traced back to its object.
/// </summary>
public abstract class FluidCollider : Component, ICopyAware
{
    /// <summary>The index in the fluid registry while enabled; -1 otherwise.</summary>
    public int Index { get; internal set; } = -1;

    /// <summary>The world box outside which no particle can touch the collider, as of the step's start.</summary>
    internal Bounds StepBounds { get; set; }

    /// <summary>Whether the collider was a sensor when the step began, for the step's many tests.</summary>
    internal bool StepIsSensor { get; set; }

    /// <summary>Caches what the step's many particle tests need: matrices and the world box.</summary>
    internal abstract void BeginStep();

    /// <summary>Notes particles without pushing them.</summary>
    public abstract bool IsSensor { get; }

    /// <summary>
    /// Moves a particle of a radius out of the collider when it is inside, and gives the gap between surfaces
    /// and the outward normal. False when the particle is too far away to matter.
    /// </summary>
    internal abstract bool Resolve(ref Vector3 position, float radius, out float distance, out Vector3 normal);

    protected override void OnEnable() => FluidModule.Current.Register(this);

    protected override void OnDisable() => FluidModule.CurrentOrNull?.Unregister(this);

    void ICopyAware.OnCopied(ObjectMap map) => Index = -1;
}

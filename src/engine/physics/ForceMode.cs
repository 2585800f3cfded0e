namespace Vorlic.Engine.Physics;

/// <summary>How a force given to a body counts: over the step, at once, with or without its mass.</summary>
public enum ForceMode
{
    /// <summary>Newtons over the next step.</summary>
    Force,

    /// <summary>Acceleration over the next step, whatever the mass.</summary>
    Acceleration,

    /// <summary>A change of momentum at once.</summary>
    Impulse,

    /// <summary>A change of velocity at once, whatever the mass.</summary>
    VelocityChange,
}

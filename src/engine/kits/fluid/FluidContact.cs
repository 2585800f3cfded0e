namespace Vorlic.Engine.Kits.Fluid;

/// <summary>
/// A particle touching a fluid collider in one step: the particle's index, the collider's index in the fluid
/// registry, and the gap between their surfaces (0 or less when they touch).
/// </summary>
public readonly record struct FluidContact(int Particle, int ColliderIndex, float Distance, Vector3 Point, Vector3 Normal);

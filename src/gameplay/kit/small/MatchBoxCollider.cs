using Vorlic.Engine.Scene;

namespace ZVGameplay;

/// <summary>An authoring marker that sizes a box collider to its mesh in the editor; it does nothing at run time.</summary>
public sealed class MatchBoxCollider : Component
{
}

/// <summary>A marker left by the lighting set-up of a scene; it holds and does nothing when the game runs.</summary>
public sealed class AutomatedLightingHelper : Component
{
}

namespace Vorlic.Engine.Animation;

/// <summary>
/// A call at a time of a clip: the named method of the animated object's components, with an optional argument.
/// </summary>
public readonly record struct AnimationEvent(float Time, string FunctionName, object? Argument = null);

namespace Vorlic.Engine.Animation;

/// <summary>The kinds of value an animator's parameters hold.</summary>
public enum AnimatorParameterType
{
    Float,
    Int,
    Bool,

    /// <summary>A bool that a transition that uses it resets.</summary>
    Trigger,
}

namespace Vorlic.Engine.Animation;

/// <summary>A component with an opacity of its own that a clip can drive, such as a canvas group.</summary>
public interface IAnimatableAlpha
{
    float Alpha { get; set; }
}

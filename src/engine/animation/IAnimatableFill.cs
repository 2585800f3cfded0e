namespace Vorlic.Engine.Animation;

/// <summary>A component with a fill amount in [0, 1] that a clip can drive, such as a filled image.</summary>
public interface IAnimatableFill
{
    float FillAmount { get; set; }
}

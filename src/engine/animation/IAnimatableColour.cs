namespace Vorlic.Engine.Animation;

/// <summary>A component whose colour a clip can drive, such as an image or a text.</summary>
public interface IAnimatableColour
{
    Colour Colour { get; set; }
}

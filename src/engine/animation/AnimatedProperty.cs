namespace Vorlic.Engine.Animation;

/// <summary>What a track of an <see cref="AnimationClip"/> drives, and so how many curves it has.</summary>
public enum AnimatedProperty
{
    /// <summary>Local position: curves x, y, z.</summary>
    Position,

    /// <summary>Local Euler angles in degrees: curves x, y, z.</summary>
    Rotation,

    /// <summary>Local scale: curves x, y, z.</summary>
    Scale,

    /// <summary>Colour of an <see cref="IAnimatableColour"/>: curves r, g, b, a.</summary>
    Colour,

    /// <summary>Alpha of an <see cref="IAnimatableAlpha"/>, or of the colour of an <see cref="IAnimatableColour"/>.</summary>
    Alpha,

    /// <summary>Fill amount of an <see cref="IAnimatableFill"/>.</summary>
    Fill,

    /// <summary>The object's active state: on while the curve is at 0.5 or above.</summary>
    Active,
}

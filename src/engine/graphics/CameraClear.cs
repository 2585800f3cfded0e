namespace Vorlic.Engine.Graphics;

/// <summary>What a camera does to its rectangle before it draws.</summary>
public enum CameraClear
{
    /// <summary>Fills it with the camera's colour.</summary>
    SolidColour,

    /// <summary>Keeps the picture and clears depth only, to draw over what lower cameras drew.</summary>
    DepthOnly,

    /// <summary>Clears nothing.</summary>
    Nothing,
}

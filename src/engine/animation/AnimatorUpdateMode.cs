namespace Vorlic.Engine.Animation;

/// <summary>Which clock an animator follows.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Scaled time: stands still at a time scale of 0.</summary>
    Normal,

    /// <summary>Real time: menus and popups that play while the game is paused.</summary>
    UnscaledTime,
}

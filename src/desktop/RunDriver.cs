namespace Vorlic.Desktop;

/// <summary>
/// What a scripted run adds to the window's loop, for tools that play the real window: a pointer of their own in
/// place of the mouse, frames without the cap, a step before each frame and a look at each frame once drawn.
/// </summary>
public sealed class RunDriver
{
    /// <summary>Stands in for the mouse when set.</summary>
    public IPointerSource? Pointer { get; init; }

    /// <summary>Draws as fast as the machine can instead of at most sixty frames a second.</summary>
    public bool Uncapped { get; init; }

    /// <summary>Called before each frame with the engine; false ends the run as closing the window does.</summary>
    public Func<EngineCore, bool>? BeforeFrame { get; init; }

    /// <summary>Called once the frame is drawn, before it is shown: the window's picture can be saved here.</summary>
    public Action? Drawn { get; init; }

    /// <summary>Called after each frame with the milliseconds of its update alone and of the whole frame.</summary>
    public Action<double, double>? AfterFrame { get; init; }
}

using Vorlic.Engine.Input;
using Vorlic.Engine.UI;

namespace Vorlic.Engine;

/// <summary>
/// Puts the engine's own modules into a new engine, in the order a frame needs them. Both the desktop program and
/// the headless boot of tests call this, then add what only they have (the renderer, the sound device).
/// </summary>
public static class EngineSetup
{
    public static void AddStandardModules(EngineCore engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // Input first, so that the UI events of the frame see this frame's pointer.
        engine.AddModule(new InputModule());
        engine.AddModule(new CanvasModule());
        engine.AddModule(new EventSystem());
        // Physics before the fluid, which meets colliders where the step left them; the camera rig before drawing.
        engine.AddModule(new Physics.PhysicsModule());
        engine.AddModule(new Kits.Fluid.FluidModule());
        engine.AddModule(new Animation.AnimationModule());
        engine.AddModule(new Kits.Cameras.CameraRigModule());
        engine.AddModule(new Audio.AudioModule());
        engine.AddModule(new Graphics.RenderModule());
    }
}

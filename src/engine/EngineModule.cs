namespace Vorlic.Engine;

/// <summary>
/// A system that takes part in every frame at fixed points: input and UI events, physics, animators, the camera
/// rig, drawing. Modules run in the order they were added to the engine.
/// </summary>
public abstract class EngineModule
{
    /// <summary>
    /// Before anything else of a frame, even its loads: work that the module left running on other threads over the
    /// last frame's drawing is finished here.
    /// </summary>
    public virtual void JoinBackgroundWork()
    {
    }

    /// <summary>Input and UI events, before pending starts.</summary>
    public virtual void BeginFrame()
    {
    }

    /// <summary>One fixed step, after the components' fixed updates.</summary>
    public virtual void FixedStep(float step)
    {
    }

    /// <summary>Animators and their events, after routines.</summary>
    public virtual void Animate()
    {
    }

    /// <summary>The camera rig, after late updates.</summary>
    public virtual void UpdateCameras()
    {
    }

    /// <summary>Drawing of the frame.</summary>
    public virtual void Draw()
    {
    }

    /// <summary>After end-of-frame routines, before destruction.</summary>
    public virtual void EndFrame()
    {
    }

    /// <summary>An object was destroyed; modules drop what they hold of it.</summary>
    public virtual void OnObjectDestroyed(SceneObject obj)
    {
    }

    public virtual void Shutdown()
    {
    }
}

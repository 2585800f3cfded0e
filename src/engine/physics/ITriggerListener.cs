namespace Vorlic.Engine.Physics;

/// <summary>A component told when another collider enters, stays in and leaves a trigger on its object, or when its own collider does so with a trigger.</summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other)
    {
    }

    void OnTriggerStay(Collider other)
    {
    }

    void OnTriggerExit(Collider other)
    {
    }
}

/// <summary>Passes an animation event on to listeners on other objects, by the event's name.</summary>
public sealed class EventPropagator : Component
{
    public StringEvent m_event = new();

    public void PropagateEvent(string eventName) => m_event.Invoke(eventName);
}

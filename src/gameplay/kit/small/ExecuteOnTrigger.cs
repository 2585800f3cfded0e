using Vorlic.Engine.Physics;
using Vorlic.Engine.Scene;

namespace ZVGameplay;

/// <summary>Relays another collider entering its trigger to the listeners of its event.</summary>
public sealed class ExecuteOnTrigger : Component, ITriggerListener
{
    public ColliderEvent m_events = new();

    public void OnTriggerEnter(Collider other) => m_events.Invoke(other);
}

/// <summary>Relays another 2D collider entering its 2D trigger to the listeners of its event.</summary>
public sealed class ExecuteOnTrigger2D : Component, ITriggerListener2D
{
    public Collider2DEvent m_events = new();

    public void OnTriggerEnter2D(Collider2D other) => m_events.Invoke(other);
}

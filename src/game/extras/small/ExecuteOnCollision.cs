/// <summary>Passes every contact its object makes to the listeners wired to it.</summary>
public sealed class ExecuteOnCollision : Component, IContactListener
{
    public ColliderEvent m_events = new();

    public void OnCollisionEnter(Collision collision) => m_events.Invoke(collision);
}

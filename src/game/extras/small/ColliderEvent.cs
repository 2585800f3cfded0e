/// <summary>Listeners called with a contact that a body or collider made.</summary>
[Serializable]
public sealed class ColliderEvent
{
    public UiEvent<Collision> Listeners = new();

    public void AddListener(Action<Collision> listener) => Listeners.AddListener(listener);

    public void Invoke(Collision collision) => Listeners.Invoke(collision);
}

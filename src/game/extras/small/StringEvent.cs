/// <summary>Listeners called with an event's name.</summary>
[Serializable]
public sealed class StringEvent
{
    public UiEvent<string> Listeners = new();

    public void AddListener(Action<string> listener) => Listeners.AddListener(listener);

    public void Invoke(string eventName) => Listeners.Invoke(eventName);
}

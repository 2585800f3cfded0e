using Vorlic.Engine.Physics;
using Vorlic.Engine.UI;

namespace ZVGameplay;

/// <summary>Listeners called with the collider that entered a trigger.</summary>
[Serializable]
public sealed class ColliderEvent
{
    public UiEvent<Collider> Listeners = new();

    public void AddListener(Action<Collider> listener) => Listeners.AddListener(listener);

    public void Invoke(Collider collider) => Listeners.Invoke(collider);
}

/// <summary>Listeners called with the 2D collider that entered a 2D trigger.</summary>
[Serializable]
public sealed class Collider2DEvent
{
    public UiEvent<Collider2D> Listeners = new();

    public void AddListener(Action<Collider2D> listener) => Listeners.AddListener(listener);

    public void Invoke(Collider2D collider) => Listeners.Invoke(collider);
}

/// <summary>A marker that a handle's collider objects may carry; it has no data and no behaviour, and removes itself when made.</summary>
public sealed class HandleColliders : Component
{
    protected override void OnCreate() => Destroy(this);
}

namespace Vorlic.Engine.Physics;

/// <summary>
/// What a contact callback is told: the other collider and its body, the points of contact and the speed at which
/// the two meet. The same object is reused while the contact lasts; copy what must outlive the callback.
/// </summary>
public sealed class Collision
{
    readonly List<ContactPoint> m_contacts = new(4);

    internal Collision(Collider collider)
    {
        Collider = collider;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; internal set; }

    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public Transform Transform => Collider.Transform;

    public SceneObject Owner => Collider.Owner;

    /// <summary>The other's velocity relative to this side's.</summary>
    public Vector3 RelativeVelocity { get; internal set; }

    public IReadOnlyList<ContactPoint> Contacts => m_contacts;

    public ContactPoint GetContact(int index) => m_contacts[index];

    internal void SetContact(ContactPoint point)
    {
        m_contacts.Clear();
        m_contacts.Add(point);
    }
}

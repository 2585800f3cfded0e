namespace Vorlic.Engine.Physics;

/// <summary>
/// A component told of the contacts of the colliders on its object (and, on a body's object, of the body's
/// colliders): when they begin, every fixed step while they last, and when they end.
/// </summary>
public interface IContactListener
{
    void OnCollisionEnter(Collision collision)
    {
    }

    void OnCollisionStay(Collision collision)
    {
    }

    void OnCollisionExit(Collision collision)
    {
    }
}

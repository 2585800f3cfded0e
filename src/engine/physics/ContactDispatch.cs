/*
 * Passes one phase of a pair to the listeners on both sides, A's side first. Each side calls the
 * collider's own object, then the object of its rigidbody if that is another one. Trigger pairs
 * reach only trigger listeners, which get the other collider; solid pairs reach only contact
 * listeners, which get the side's Collision.
 */
namespace Vorlic.Engine.Physics;

/// <summary>The three moments of a contact or an overlap.</summary>
internal enum ContactPhase
{
    Enter,
    Stay,
    Exit,
}

/// <summary>Calls the contact and trigger listeners of both sides of a pair, on the colliders' objects and their bodies'.</summary>
internal static class ContactDispatch
{
    public static void Send(ContactPair pair, ContactPhase phase)
    {
        SendSide(pair.A, pair.B, pair.ForA, pair.Trigger, phase);
        SendSide(pair.B, pair.A, pair.ForB, pair.Trigger, phase);
    }

    static void SendSide(Collider self, Collider other, Collision collision, bool trigger, ContactPhase phase)
    {
        if (self.m_owner is not { IsAlive: true } owner)
            return;
        SendTo(owner, other, collision, trigger, phase);
        var body = self.AttachedRigidbody;
        // A collider on the same object as its rigidbody would otherwise be told twice.
        if (body != null && body.m_owner is { IsAlive: true } bodyOwner && bodyOwner != owner)
            SendTo(bodyOwner, other, collision, trigger, phase);
    }

    static void SendTo(SceneObject target, Collider other, Collision collision, bool trigger, ContactPhase phase)
    {
        var components = target.Components;
        var count = components.Count;
        // Listeners may change the list while it is walked: the first bound leaves out components
        // added at the end, the second stops in time when some are removed.
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            // Checked at each turn, since an earlier listener may have disabled or destroyed this
            // one.
            if (!c.Enabled || !c.IsAlive)
                continue;
            try
            {
                if (trigger && c is ITriggerListener t)
                {
                    switch (phase)
                    {
                        case ContactPhase.Enter: t.OnTriggerEnter(other); break;
                        case ContactPhase.Stay: t.OnTriggerStay(other); break;
                        default: t.OnTriggerExit(other); break;
                    }
                }
                else if (!trigger && c is IContactListener l)
                {
                    switch (phase)
                    {
                        case ContactPhase.Enter: l.OnCollisionEnter(collision); break;
                        case ContactPhase.Stay: l.OnCollisionStay(collision); break;
                        default: l.OnCollisionExit(collision); break;
                    }
                }
            }
            catch (Exception e)
            {
                // Caught for each component, so one listener that throws does not keep the others
                // from being told.
                Log.Exception(e, $"contact call of {c.GetType().Name} on {target.Name}");
            }
        }
    }
}

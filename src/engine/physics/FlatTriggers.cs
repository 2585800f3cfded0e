/*
 * Finds overlapping pairs of registered 2D colliders by testing them against one another in Step,
 * which PhysicsModule calls at the end of its fixed step. A pair's phase comes from comparing this
 * step's keys in m_now with the last step's in m_touching: in both is Stay, only new is Enter,
 * only old is Exit. Events are gathered first and sent once the sets are up to date, to both sides
 * of the pair.
 */
namespace Vorlic.Engine.Physics;

/// <summary>The 2D colliders of the world and which pairs of them overlap, checked every fixed step.</summary>
internal sealed class FlatTriggers
{
    readonly List<Collider2D> m_colliders = new();
    readonly HashSet<long> m_touching = new();
    readonly HashSet<long> m_now = new();
    readonly List<(Collider2D A, Collider2D B, ContactPhase Phase)> m_events = new();
    readonly Dictionary<int, Collider2D> m_byId = new();
    readonly List<int> m_gone = new();
    int m_nextId = 1;

    public void Add(Collider2D c)
    {
        // An id is given once and kept when the collider is added again, so its pair keys stay the
        // same.
        if (c.m_id == 0)
            c.m_id = m_nextId++;
        if (!m_colliders.Contains(c))
            m_colliders.Add(c);
        m_byId[c.m_id] = c;
    }

    /// <summary>
    /// The id stays in m_byId, so the next Step can still look the collider up and report Exit for
    /// its pairs.
    /// </summary>
    public void Remove(Collider2D c) => m_colliders.Remove(c);

    /// <summary>Every live 2D collider that holds a world point.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask)
    {
        foreach (var c in m_colliders)
        {
            // Layer 3 passes when bit 3 (value 8) is set in the mask; the first match in list
            // order wins.
            if ((layerMask & (1 << c.Owner.Layer)) != 0 && c.OverlapPoint(point))
                return c;
        }

        return null;
    }

    public void Step()
    {
        m_now.Clear();
        m_events.Clear();
        for (var i = 0; i < m_colliders.Count; i++)
        {
            for (var j = i + 1; j < m_colliders.Count; j++)
            {
                var a = m_colliders[i];
                var b = m_colliders[j];
                // At least one side must be a trigger, and colliders of one object never pair.
                if (!(a.IsTrigger || b.IsTrigger) || a.Owner == b.Owner || !a.Overlaps(b))
                    continue;
                var key = Key(a, b);
                m_now.Add(key);
                m_events.Add((a, b, m_touching.Contains(key) ? ContactPhase.Stay : ContactPhase.Enter));
            }
        }

        foreach (var key in m_touching)
        {
            if (!m_now.Contains(key) && m_byId.TryGetValue((int)(key >> 32), out var a) && m_byId.TryGetValue((int)key, out var b))
                m_events.Add((a, b, ContactPhase.Exit));
        }

        m_touching.Clear();
        m_touching.UnionWith(m_now);
        // Ids of removed colliders are kept only until their last exit has been told.
        if (m_byId.Count > m_colliders.Count)
            Forget();
        foreach (var (a, b, phase) in m_events)
        {
            Send(a, b, phase);
            Send(b, a, phase);
        }
    }

    /// <summary>
    /// Runs after the exits are queued; m_events holds the colliders themselves, so dropping ids
    /// loses no event.
    /// </summary>
    void Forget()
    {
        m_gone.Clear();
        foreach (var (id, c) in m_byId)
        {
            if (!m_colliders.Contains(c))
                m_gone.Add(id);
        }

        foreach (var id in m_gone)
            m_byId.Remove(id);
    }

    /// <summary>
    /// The smaller id goes in the high half, so both orders give one key: ids 5 and 3 make (3
    /// &lt;&lt; 32) | 5. Step unpacks it with the shift and the int cast.
    /// </summary>
    static long Key(Collider2D a, Collider2D b) =>
        a.m_id < b.m_id ? ((long)a.m_id << 32) | (uint)b.m_id : ((long)b.m_id << 32) | (uint)a.m_id;

    static void Send(Collider2D self, Collider2D other, ContactPhase phase)
    {
        if (self.m_owner is not { IsAlive: true } owner)
            return;
        var components = owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ITriggerListener2D listener || !components[i].Enabled)
                continue;
            // A listener that throws is logged, and the remaining ones are still called.
            try
            {
                switch (phase)
                {
                    case ContactPhase.Enter: listener.OnTriggerEnter2D(other); break;
                    case ContactPhase.Stay: listener.OnTriggerStay2D(other); break;
                    default: listener.OnTriggerExit2D(other); break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, $"2D trigger call on {owner.Name}");
            }
        }
    }
}

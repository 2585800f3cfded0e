/*
 * Runs a callback over registered components in ascending run order, with ties in the order they
 * were added. Each component holds its own index in the list, reached through the two slot
 * delegates, so Remove needs no search; a negative slot means not listed. Add and Remove may be
 * called from inside Run, which closes holes before the pass and restores the order after it.
 * RunOrders supplies the order from an attribute and caches its reflection results by type.
 */
using System.Reflection;

namespace Vorlic.Engine.Scene;

/// <summary>
/// The components that take one per-frame call, in run order; removals during a pass leave a hole that the
/// next pass closes, so a pass never allocates.
/// </summary>
internal sealed class UpdateList
{
    readonly List<(int Order, long Seq, Component? C)> m_items = new();
    readonly Func<Component, int> m_getSlot;
    readonly Action<Component, int> m_setSlot;
    long m_seq;
    /// <summary>
    /// Must equal the number of null entries in m_items, as Count and Compact rely on it.
    /// </summary>
    int m_holes;
    bool m_iterating;

    public UpdateList(Func<Component, int> getSlot, Action<Component, int> setSlot)
    {
        m_getSlot = getSlot;
        m_setSlot = setSlot;
    }

    public int Count => m_items.Count - m_holes;

    public void Add(Component c)
    {
        if (m_getSlot(c) >= 0)
            return;
        var order = RunOrders.Of(c.GetType());
        var index = m_items.Count;
        // Outside a pass it steps back past higher orders only: adding 0 to 0, 0, 5 lands at index
        // 2. During a pass it appends, so no entry shifts under the loop, and the newcomer is
        // still reached in that pass.
        if (!m_iterating)
        {
            while (index > 0 && m_items[index - 1].Order > order)
                index--;
        }

        m_items.Insert(index, (order, m_seq++, c));
        Reindex(index);
    }

    public void Remove(Component c)
    {
        var slot = m_getSlot(c);
        if (slot < 0)
            return;
        // The hole keeps its order, so the comparisons in Add and NeedsSort still work across it.
        m_items[slot] = (m_items[slot].Order, m_items[slot].Seq, null);
        m_setSlot(c, -1);
        m_holes++;
    }

    public void Run(Action<Component> call)
    {
        Compact();
        m_iterating = true;
        try
        {
            for (var i = 0; i < m_items.Count; i++)
            {
                var c = m_items[i].C;
                if (c == null)
                    continue;
                // Caught per component, so one that throws does not stop those after it.
                try
                {
                    call(c);
                }
                catch (Exception e)
                {
                    Log.Exception(e, $"{c.GetType().Name} on {c.Name}");
                }
            }
        }
        finally
        {
            m_iterating = false;
        }

        if (NeedsSort())
            Sort();
    }

    void Compact()
    {
        if (m_holes == 0)
            return;
        m_items.RemoveAll(i => i.C == null);
        m_holes = 0;
        Reindex(0);
    }

    bool NeedsSort()
    {
        for (var i = 1; i < m_items.Count; i++)
        {
            if (m_items[i].Order < m_items[i - 1].Order)
                return true;
        }

        return false;
    }

    void Sort()
    {
        Compact();
        // List.Sort is not stable, so the sequence number decides between equal orders.
        m_items.Sort((a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Seq.CompareTo(b.Seq));
        Reindex(0);
    }

    /// <summary>
    /// Must follow whatever shifts entries, or Remove would clear the wrong one.
    /// </summary>
    void Reindex(int from)
    {
        for (var i = from; i < m_items.Count; i++)
        {
            if (m_items[i].C is { } c)
                m_setSlot(c, i);
        }
    }
}

/// <summary>Reads and caches each component type's run order and which per-frame calls it overrides.</summary>
internal static class RunOrders
{
    static readonly Dictionary<Type, int> s_orders = new();
    static readonly Dictionary<(Type, string), bool> s_overrides = new();
    static readonly object s_lock = new();

    public static int Of(Type type)
    {
        lock (s_lock)
        {
            if (!s_orders.TryGetValue(type, out var order))
            {
                // Looks at base classes too, so a subclass can take its parent's order; without
                // the attribute it is 0.
                order = type.GetCustomAttribute<RunOrderAttribute>(true)?.Order ?? 0;
                s_orders[type] = order;
            }

            return order;
        }
    }

    public static bool Overrides(Type type, string method)
    {
        lock (s_lock)
        {
            if (!s_overrides.TryGetValue((type, method), out var yes))
            {
                var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
                // True when a class below Component declares the method; false for an unknown
                // name.
                yes = m != null && m.DeclaringType != typeof(Component);
                s_overrides[(type, method)] = yes;
            }

            return yes;
        }
    }
}

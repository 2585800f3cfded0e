namespace ZVGameplay;

/// <summary>
/// Inactive copies of one template, handed out and taken back in first-in first-out order, so that things made
/// often (chips, sparks, markers) are not made anew each time.
/// </summary>
public sealed class Pool
{
    readonly Queue<Component> m_elements = new();
    readonly Component m_prefab;
    readonly bool m_dynamicSize;
    readonly Transform m_defaultParent;

    /// <summary>Makes <paramref name="initialSize"/> waiting copies at once.</summary>
    public Pool(bool dynamicSize, Component prefab, int initialSize, Transform defaultParent)
    {
        m_dynamicSize = dynamicSize;
        m_prefab = prefab;
        m_defaultParent = defaultParent;
        for (var i = 0; i < initialSize; i++)
        {
            var copy = MakeCopy(worldPositionStays: false);
            copy.Owner.SetActive(false);
            m_elements.Enqueue(copy);
        }
    }

    /// <summary>How many copies wait to be handed out.</summary>
    public int Waiting => m_elements.Count;

    public T? GetElement<T>() where T : class => GetElement<T>(m_defaultParent, true);

    /// <summary>
    /// The oldest waiting copy, or a new one when none waits and the pool may grow; null otherwise, or when the
    /// copy is not a <typeparamref name="T"/>.
    /// </summary>
    public T? GetElement<T>(Transform? newParent, bool worldPositionStays = true) where T : class
    {
        newParent ??= m_defaultParent;
        Component element;
        if (m_elements.Count > 0)
            element = m_elements.Dequeue();
        else if (m_dynamicSize)
            element = MakeCopy(worldPositionStays);
        else
            return null;

        element.Transform.SetParent(newParent, worldPositionStays);
        element.Owner.SetActive(true);
        return element as T;
    }

    /// <summary>Takes a copy back: under the default parent, where it stands, queued and inactive.</summary>
    public void ReturnElement(Component component)
    {
        component.Transform.SetParent(m_defaultParent, true);
        m_elements.Enqueue(component);
        component.Owner.SetActive(false);
    }

    /// <summary>Destroys the component of every waiting copy; copies handed out are left alone.</summary>
    public void Clear()
    {
        while (m_elements.Count > 0)
            Component.Destroy(m_elements.Dequeue());
    }

    Component MakeCopy(bool worldPositionStays)
    {
        var copy = SceneObject.Instantiate(m_prefab.Owner, m_defaultParent, worldPositionStays);
        copy.Name = m_prefab.Owner.Name;
        return ObjectCopier.Counterpart(m_prefab.Owner, copy, m_prefab);
    }
}

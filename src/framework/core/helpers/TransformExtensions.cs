/// <summary>Children and layers of scene objects.</summary>
public static class TransformExtensions
{
    public static void DestroyAllChildren(this Transform transform)
    {
        // Runs from the last child to the first, so a child leaving the list does not shift the
        // indices still to be visited.
        for (var i = transform.ChildCount - 1; i >= 0; i--)
            transform.GetChild(i).Owner.Destroy();
    }

    public static void DisableAllChildren(this Transform transform)
    {
        // Backwards as well, so a child list changed by the switch does not disturb the indices
        // left.
        for (var i = transform.ChildCount - 1; i >= 0; i--)
            transform.GetChild(i).Owner.SetActive(false);
    }

    public static void SetLayer(this SceneObject obj, int layer, bool includeInactive, bool withChildren)
    {
        obj.Layer = layer;
        if (!withChildren)
            return;
        // Goes down the whole tree. With includeInactive false, an inactive child is skipped
        // together with everything below it, active or not; the object first passed in is set
        // regardless.
        foreach (var child in obj.Transform.Children)
        {
            if (includeInactive || child.Owner.ActiveSelf)
                child.Owner.SetLayer(layer, includeInactive, true);
        }
    }

    /// <summary>
    /// Resolves the name once, then hands the number to the recursive overload.
    /// </summary>
    public static void SetLayer(this SceneObject obj, string layerName, bool includeInactive, bool withChildren) =>
        obj.SetLayer(Layers.NameToLayer(layerName), includeInactive, withChildren);

    /// <summary>
    /// ToArray takes a snapshot, so callers may reparent or destroy children while looping over it.
    /// </summary>
    public static Transform[] GetFirstLevelChildren(this Transform parent, bool includeInactive) =>
        parent.Children.Where(c => includeInactive || c.Owner.ActiveSelf).ToArray();
}

/// <summary>Finds the point of the work floor under the pointer, on the nearest <see cref="FloorArea"/> of the layer "Floor".</summary>
public static class FloorRay
{
    /// <summary>The floor point under a screen position, or null when the ray meets no floor.</summary>
    public static Vector3? Cast(Vector2 screen)
    {
        var camera = Camera.Main;
        if (camera == null)
            return null;
        var ray = camera.ScreenPointToRay(screen);
        var best = float.MaxValue;
        // By index: the list is read through its interface, whose enumerator would be garbage each frame of a drag.
        var areas = FloorArea.All;
        for (var i = 0; i < areas.Count; i++)
        {
            var area = areas[i];
            if (area.Owner.Layer != GameLayers.Floor)
                continue;
            if (area.Hit(ray.Origin, ray.Direction) is float d && d < best)
                best = d;
        }

        return best < float.MaxValue ? ray.Origin + ray.Direction * best : null;
    }

    /// <summary>The pointer's floor point, or its raw screen position (z 0) when it misses the floor.</summary>
    public static Vector3 PointerOrScreen()
    {
        var pointer = Platform.Pointer.Position;
        return Cast(pointer) ?? new Vector3(pointer, 0f);
    }

    /// <summary>The closest point of an axis-aligned box to p.</summary>
    public static Vector3 ClosestPoint(Vector3 centre, Vector3 size, Vector3 p)
    {
        var half = size * 0.5f;
        return Vector3.Clamp(p, centre - half, centre + half);
    }
}

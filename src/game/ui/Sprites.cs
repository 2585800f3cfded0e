/// <summary>Turns the icons that content renders into sprites for the interface, one sprite per texture.</summary>
public static class Sprites
{
    static readonly Dictionary<Texture, Sprite> s_cache = new(ReferenceEqualityComparer.Instance);

    public static Sprite? Of(Texture? texture)
    {
        if (texture == null)
            return null;
        if (!s_cache.TryGetValue(texture, out var sprite))
            s_cache[texture] = sprite = Sprite.Whole(texture);
        return sprite;
    }
}

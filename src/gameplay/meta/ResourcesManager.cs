namespace ZVGameplay;

/// <summary>
/// Further named 64-bit resources beside the coins, each stored as decimal text under "Resource_" and its id in
/// the persistent key-value store, and announced after every change.
/// </summary>
public sealed class ResourcesManager : MonoSingleton<ResourcesManager>
{
    /// <summary>A listener of a resource's id and its new value.</summary>
    public delegate void StringLongDelegate(string resourceId, long value);

    public const string PREFS_RESOURCE = "Resource_";

    readonly Dictionary<string, long> m_resourcesValues = new();

    public static event StringLongDelegate? ResourceValueChanged;

    public override void Init()
    {
    }

    /// <summary>Reads the stored value and starts holding it; an id registered twice is refused.</summary>
    public void RegisterResource(string resourceId)
    {
        if (m_resourcesValues.ContainsKey(resourceId))
            throw new InvalidOperationException($"The resource \"{resourceId}\" is registered already");
        var value = PlayerPrefsExtension.GetLong(PREFS_RESOURCE + resourceId);
        m_resourcesValues.Add(resourceId, value);
        ResourceValueChanged?.Invoke(resourceId, value);
    }

    public long GetResource(string resourceId) => Held(resourceId);

    public void Add(string resourceId, long value) => Store(resourceId, Held(resourceId) + value);

    public void OverrideValue(string resourceId, long newValue)
    {
        Held(resourceId);
        Store(resourceId, newValue);
    }

    public bool Purchase(string resourceId, long cost)
    {
        var held = Held(resourceId);
        if (held < cost)
            return false;
        Store(resourceId, held - cost);
        return true;
    }

    public bool CanAfford(string resourceId, long cost) => Held(resourceId) >= cost;

    long Held(string resourceId) =>
        m_resourcesValues.TryGetValue(resourceId, out var value)
            ? value
            : throw new InvalidOperationException($"The resource \"{resourceId}\" was never registered");

    void Store(string resourceId, long value)
    {
        PlayerPrefsExtension.SetLong(PREFS_RESOURCE + resourceId, value);
        m_resourcesValues[resourceId] = value;
        ResourceValueChanged?.Invoke(resourceId, value);
    }
}

/// <summary>A reference to a scene by name.</summary>
[Serializable]
public sealed class SceneReference
{
    public string m_name = "";

    public string GetName() => m_name;

    /// <summary>True for any non-empty name, whether or not such a scene is registered.</summary>
    public bool Exists() => !string.IsNullOrEmpty(m_name);

    public void OnBeforeSerialize()
    {
    }

    public void OnAfterDeserialize()
    {
    }
}

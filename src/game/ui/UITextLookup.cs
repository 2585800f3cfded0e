using System.Reflection;

/// <summary>
/// Fills the text on its object from a localisation key: once when created and again whenever another key is set,
/// so a designer can put a key on any label and the language service decides what it reads.
/// </summary>
public sealed class UITextLookup : Component
{
    /// <summary>Told after each fill, for layouts that depend on the text's length.</summary>
    public interface IDelegate
    {
        void OnTextLocalised();
    }

    /// <summary>
    /// The text kinds tried, in order. The engine has one text element, drawn on screen and on world canvases alike;
    /// a further kind listed here is filled through its public "text" property.
    /// </summary>
    public static readonly Type[] SUPPORTED_TEXT_COMPONENTS = { typeof(Text) };

    [Authored]
    [TextLookup]
    public string m_stringKey = "";

    string m_prevStringKey = "";
    IDelegate? m_delegate;

    public string StringKey => m_stringKey;

    protected override void OnCreate() => Lookup();

    public void SetText(string key)
    {
        m_stringKey = key;
        Lookup();
    }

    public void SetDelegate(IDelegate iDelegate) => m_delegate = iDelegate;

    void Lookup()
    {
        if (m_stringKey != m_prevStringKey)
        {
            var localised = Umbrella.Localisation?.GetLocalisedString(m_stringKey);
            if (localised != null)
            {
                Fill(localised);
                m_delegate?.OnTextLocalised();
            }
        }

        m_prevStringKey = m_stringKey;
    }

    void Fill(string value)
    {
        if (GetComponent<Text>() is { } text)
        {
            text.Value = value;
            return;
        }

        foreach (var kind in SUPPORTED_TEXT_COMPONENTS)
        {
            if (kind == typeof(Text) || Owner.GetComponent(kind) is not { } component)
                continue;
            var property = kind.GetProperty("text", BindingFlags.Public | BindingFlags.Instance);
            if (property is { CanWrite: true } && property.PropertyType == typeof(string))
                property.SetValue(component, value);
            return;
        }
    }
}

/// <summary>Marks a string field as a localisation key, for an inspector's key picker; nothing reads it at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TextLookupAttribute : Attribute
{
    public TextLookupAttribute(string filter = "", bool useSubmenus = true)
    {
        this.filter = filter;
        this.useSubmenus = useSubmenus;
    }

    public string filter { get; }

    public bool useSubmenus { get; }
}

using Vorlic.Engine.UI;
using ZVCore;

namespace Vorlic.Content.Core;

/// <summary>
/// A template's fixed label: it shows its key's text in the current language when it starts, unless code has
/// already put a text of its own there.
/// </summary>
public sealed class LocalisedLabel : Component
{
    public string m_key = "";
    public string m_builtText = "";

    protected override void OnStart()
    {
        if (GetComponent<Text>() is { } text && text.Value == m_builtText && Umbrella.Localisation != null)
            text.Value = Umbrella.Localisation.GetLocalisedString(m_key);
    }
}

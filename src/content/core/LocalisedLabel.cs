using Vorlic.Engine.UI;
using ZVCore;

namespace Vorlic.Content.Core;

/// <summary>A template's fixed label: it shows its key's text in the current language when it starts.</summary>
public sealed class LocalisedLabel : Component
{
    public string m_key = "";

    protected override void OnStart()
    {
        if (GetComponent<Text>() is { } text && Umbrella.Localisation != null)
            text.Value = Umbrella.Localisation.GetLocalisedString(m_key);
    }
}

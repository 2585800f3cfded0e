using Vorlic.Engine.UI;
using ZVCore;

namespace Vorlic.Content.Ads;

/// <summary>Fills a label of a template with its localised text when the copy is made.</summary>
public sealed class TemplateText : Component
{
    [Authored]
    public string m_key = "";

    protected override void OnCreate()
    {
        if (GetComponent<Text>() is { } text && Umbrella.Localisation is { } localisation)
            text.Value = localisation.GetLocalisedString(m_key);
    }
}

/*
 * Supplies the text step of Init, which calls it only with non-empty text.
 */
using Vorlic.Engine.UI;

namespace ZVCore.UI;

public sealed partial class PopUpInfo
{
    [Authored]
    public Text? m_bodyText;

    partial void SetBodyText(string text)
    {
        if (m_bodyText != null)
            m_bodyText.Value = text;
    }
}

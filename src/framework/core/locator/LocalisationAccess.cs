using ZVLocalisation.Localisation;

namespace ZVCore;

public sealed partial class Umbrella
{
    /// <summary>Texts of the current language by dotted key.</summary>
    public sealed class LocalisationAccess
    {
        readonly TextManager? m_textManager;

        public LocalisationAccess(TextManager? textManager)
        {
            m_textManager = textManager;
        }

        /// <summary>The key's text, or "-KEY NOT FOUND-".</summary>
        public string GetLocalisedString(string key) => m_textManager!.Get(key);
    }
}

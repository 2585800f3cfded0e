namespace Vorlic.Content.Settings;

/// <summary>
/// The settings the game ships with: the default remote settings, read by the same mapping as a server's, and the
/// text form of the baked back-end cache that a fresh install starts from.
/// </summary>
public sealed class SettingsContent : IContentArea
{
    /// <summary>Where the default settings document is found among the resources.</summary>
    public const string DEFAULT_SETTINGS = "Configs/default_settings";

    /// <summary>Where the back-end client looks for the text form of its baked cache.</summary>
    public const string BAKED_CACHE = "Configs/orvix_cache";

    public void Register()
    {
        Resources.RegisterText(DEFAULT_SETTINGS, () => ReadEmbedded("default.json"));
        Resources.RegisterText(BAKED_CACHE, () => ReadEmbedded("baked_cache.json"));
    }

    /// <summary>The text of one of this area's files, which the assembly carries.</summary>
    public static string ReadEmbedded(string name)
    {
        var assembly = typeof(SettingsContent).Assembly;
        using var stream = assembly.GetManifestResourceStream("Vorlic.Content.settings." + name)
            ?? throw new InvalidOperationException("The content assembly carries no settings file " + name);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}

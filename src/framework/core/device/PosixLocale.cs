namespace ZVCore.Utils;

/// <summary>
/// Reads language and country from POSIX locale names such as "pt_BR.UTF-8" or "sr_RS@latin", as a desktop gives them
/// in its environment. "C", "POSIX", none and anything that names no language are English with no country.
/// </summary>
public static class PosixLocale
{
    /// <summary>The language and country of the first candidate that is set (LC_ALL, LC_MESSAGES, LANG, in that order).</summary>
    public static (string Language, string Country) Parse(params string?[] candidates)
    {
        var locale = candidates.FirstOrDefault(c => !string.IsNullOrWhiteSpace(c));
        var name = (locale ?? "").Split('.', '@')[0];
        if (name is "C" or "POSIX")
            return ("en", "");
        var parts = name.Split('_', '-');
        var language = parts[0].ToLowerInvariant();
        if (language.Length is < 2 or > 3 || !language.All(char.IsAsciiLetterLower))
            return ("en", "");
        var country = parts.Length > 1 && parts[1].Length == 2 && parts[1].All(char.IsAsciiLetter) ? parts[1].ToUpperInvariant() : "";
        return (language, country);
    }
}

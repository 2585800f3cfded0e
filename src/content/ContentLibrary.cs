using System.Reflection;

namespace Vorlic.Content;

/// <summary>Registers every content area of this assembly, in the order of their names.</summary>
public static class ContentLibrary
{
    public static void RegisterAll()
    {
        var areas = typeof(ContentLibrary).Assembly.GetTypes()
            .Where(t => typeof(IContentArea).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .OrderBy(t => t.FullName, StringComparer.Ordinal);
        foreach (var type in areas)
            ((IContentArea)Activator.CreateInstance(type)!).Register();
    }

    /// <summary>Every text of every area, for the English table: section, key and text.</summary>
    public static IEnumerable<(string Section, string Key, string Text)> EnglishTexts() =>
        typeof(ContentLibrary).Assembly.GetTypes()
            .Where(t => typeof(ITextSource).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .OrderBy(t => t.FullName, StringComparer.Ordinal)
            .SelectMany(t => ((ITextSource)Activator.CreateInstance(t)!).Texts);
}

/// <summary>The English texts of one area; together they make the text table.</summary>
public interface ITextSource
{
    IEnumerable<(string Section, string Key, string Text)> Texts { get; }
}

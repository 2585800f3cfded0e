namespace ZVCore.Utils;

/// <summary>The application version built into the app, and comparisons of version texts.</summary>
public static class Application
{
    public const string VERSION = "1.4.2.2125";

    public static string GetApplicationVersion() => VERSION;

    /// <summary>The first <paramref name="depth"/> parts of the version, padded with ".0" parts when it has fewer.</summary>
    public static string GetApplicationVersion(int depth)
    {
        var parts = VERSION.Split('.');
        var taken = new List<string>();
        for (var i = 0; i < depth; i++)
            taken.Add(i < parts.Length ? parts[i] : "0");
        return string.Join(".", taken);
    }

    /// <summary>True when, at the first part that differs, the part of <paramref name="versionToCompare"/> is greater.</summary>
    public static bool PrecedesVersion(string version, string versionToCompare)
    {
        var a = version.Split('.');
        var b = versionToCompare.Split('.');
        for (var i = 0; i < b.Length; i++)
        {
            var x = int.Parse(a[i], CultureInfo.InvariantCulture);
            var y = int.Parse(b[i], CultureInfo.InvariantCulture);
            if (x != y)
                return y > x;
        }

        return false;
    }
}

/// <summary>When the app was built.</summary>
public static class BuildTime
{
    public const long BUILD_TIME = 1636033409821;
}

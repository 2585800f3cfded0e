/// <summary>Finds the first tuning asset of a type among the built-in resources under "Config".</summary>
public static class ConfigAssets
{
    public const string FOLDER = "Config";

    public static T? LoadFirst<T>() where T : class
    {
        foreach (var path in Resources.PathsUnder(FOLDER))
        {
            if (Resources.Load<object>(path) is T found)
                return found;
        }

        return null;
    }
}

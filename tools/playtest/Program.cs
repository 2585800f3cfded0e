namespace Vorlic.Playtest;

/// <summary>The scripted player.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("playtest: not built yet");
        return args.Length == 0 ? 1 : 1;
    }
}

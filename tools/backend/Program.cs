namespace Vorlic.Backend;

/// <summary>The loopback back end for development and tests.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("backend: not built yet");
        return args.Length == 0 ? 1 : 1;
    }
}

/*
 * Runs the back end as a console process that lives until a signal ends it. Main reads the options
 * over their defaults, starts a LoopbackBackend with them, prints its configuration and control
 * requests, then waits on a task that the signal handler completes. Leaving Main disposes the
 * backend, so the wait must stay inside its scope.
 */
namespace Vorlic.Backend;

/// <summary>The loopback back end for development and tests: <c>--port N [--documents DIR] [--data DIR]</c>.</summary>
public static class Program
{
    public static async Task<int> Main(string[] args)
    {
        var port = 0;
        var documents = Path.Combine(AppContext.BaseDirectory, "documents");
        var data = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "vorlic-backend");
        for (var i = 0; i < args.Length; i++)
        {
            // Null when the option is the last argument; its case guard then fails and the usage
            // text follows.
            var value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                // An unparsable or out-of-range port, such as 70000, also falls to the default
                // case and exits with 2.
                case "--port" when int.TryParse(value, System.Globalization.CultureInfo.InvariantCulture, out var p) && p is >= 0 and < 65536:
                    port = p;
                    // Steps over the value: after "--port 80" at 0 and 1, the loop goes on at 2.
                    i++;
                    break;
                case "--documents" when value != null:
                    documents = value;
                    i++;
                    break;
                case "--data" when value != null:
                    data = value;
                    i++;
                    break;
                default:
                    Console.Error.WriteLine("usage: backend --port N [--documents DIR] [--data DIR]");
                    return 2;
            }
        }

        await using var backend = await LoopbackBackend.StartAsync(port, documents, data, log: Console.Out);
        Console.WriteLine("Configuration for the game (save as config.json in its data folder, or pass with --config):");
        Console.WriteLine(backend.ConfigurationJson());
        Console.WriteLine($"Faults: POST {backend.Url}_control/fault {{\"kind\": \"status\", \"status\": 503}}; freeze: POST {backend.Url}_control/freeze {{\"on\": true}}; slow answers: POST {backend.Url}_control/delay {{\"ms\": 3000}}");
        // The web host takes SIGTERM and SIGINT for itself and would keep the process alive: stop on them here.
        var stop = new TaskCompletionSource();
        void Stop(System.Runtime.InteropServices.PosixSignalContext context)
        {
            // Cancels the signal's default action, which would end the process before the backend
            // is disposed.
            context.Cancel = true;
            // A repeated signal finds the task already completed; SetResult would throw there.
            stop.TrySetResult();
        }

        using var terminate = System.Runtime.InteropServices.PosixSignalRegistration.Create(System.Runtime.InteropServices.PosixSignal.SIGTERM, Stop);
        using var interrupt = System.Runtime.InteropServices.PosixSignalRegistration.Create(System.Runtime.InteropServices.PosixSignal.SIGINT, Stop);
        await stop.Task;
        return 0;
    }
}

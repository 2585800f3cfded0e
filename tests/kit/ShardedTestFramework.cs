using System.Globalization;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Vorlic.TestKit;

/// <summary>
/// Lets one test assembly whose tests must run one at a time (the game keeps static state) be run by several
/// processes side by side. With <c>VORLIC_TEST_SHARD=K/N</c> in the environment a process finds only its share, the
/// K-th of N; without it, it finds every test, as usual. The shares are cut from each class's cases in a fixed order,
/// so the N processes together find each case exactly once, whatever order the classes are read in. With
/// <c>VORLIC_TEST_SHARD_REPORT</c> naming a file, each class adds a line "CLASS CASES TAKEN" to it, so that the runner
/// can show that the shares together took every case.
/// </summary>
public sealed class ShardedTestFramework : XunitTestFramework
{
    public const string VARIABLE = "VORLIC_TEST_SHARD";
    public const string REPORT_VARIABLE = "VORLIC_TEST_SHARD_REPORT";

    public ShardedTestFramework(IMessageSink messageSink) : base(messageSink)
    {
    }

    protected override ITestFrameworkDiscoverer CreateDiscoverer(IAssemblyInfo assemblyInfo) =>
        Shard.FromEnvironment() is { } shard
            ? new Discoverer(assemblyInfo, SourceInformationProvider, DiagnosticMessageSink, shard)
            : base.CreateDiscoverer(assemblyInfo);

    /// <summary>The K-th (from 1) of N shares.</summary>
    public readonly record struct Shard(int Index, int Count)
    {
        public static Shard? FromEnvironment() => Parse(Environment.GetEnvironmentVariable(VARIABLE));

        /// <summary>"K/N" with 1 ≤ K ≤ N; nothing for an empty value; anything else is refused, never read as "all".</summary>
        public static Shard? Parse(string? text)
        {
            if (string.IsNullOrWhiteSpace(text))
                return null;
            var parts = text.Split('/');
            if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var index)
                && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var count) && count >= 1 && index >= 1 && index <= count)
                return new Shard(index, count);
            throw new ArgumentException($"{VARIABLE} is \"{text}\"; it must be K/N with 1 <= K <= N");
        }

        /// <summary>
        /// Whether the case at <paramref name="position"/> of its class's cases (in order of their ids) is in this share.
        /// Each class starts at a place of its own, so that classes of a single slow test do not all land in one share.
        /// </summary>
        public bool Takes(string className, int position) => (int)((StableHash(className) + (uint)position) % (uint)Count) == Index - 1;

        // The runtime's string hash changes from process to process; the shares must agree across processes.
        static uint StableHash(string text)
        {
            var hash = 2166136261u;
            foreach (var c in text)
                hash = (hash ^ c) * 16777619u;
            return hash;
        }
    }

    sealed class Discoverer : XunitTestFrameworkDiscoverer
    {
        readonly Shard m_shard;

        public Discoverer(IAssemblyInfo assembly, ISourceInformationProvider sources, IMessageSink diagnostics, Shard shard)
            : base(assembly, sources, diagnostics)
        {
            m_shard = shard;
        }

        // A class's cases are first gathered; its share goes on once all of them are known.
        protected override bool FindTestsForType(ITestClass testClass, bool includeSourceInformation, IMessageBus messageBus, ITestFrameworkDiscoveryOptions discoveryOptions)
        {
            using var gathered = new Gathering();
            if (!base.FindTestsForType(testClass, includeSourceInformation, gathered, discoveryOptions))
                return false;
            var ordered = gathered.Found.OrderBy(m => m.TestCase.UniqueID, StringComparer.Ordinal).ToList();
            var taken = 0;
            for (var i = 0; i < ordered.Count; i++)
            {
                if (!m_shard.Takes(testClass.Class.Name, i))
                    continue;
                taken++;
                if (!messageBus.QueueMessage(ordered[i]))
                    return false;
            }

            // The report is the test runner's, outside any game's storage; no game runs while the cases are found.
#pragma warning disable RS0030
            if (Environment.GetEnvironmentVariable(REPORT_VARIABLE) is { Length: > 0 } report)
                File.AppendAllText(report, $"{testClass.Class.Name} {ordered.Count} {taken}\n");
#pragma warning restore RS0030
            return true;
        }
    }

    sealed class Gathering : IMessageBus
    {
        public List<ITestCaseDiscoveryMessage> Found { get; } = new();

        public bool QueueMessage(IMessageSinkMessage message)
        {
            if (message is ITestCaseDiscoveryMessage found)
                Found.Add(found);
            return true;
        }

        public void Dispose()
        {
        }
    }
}

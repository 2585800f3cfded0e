// The services keep static state, so the tests of this assembly run one at a time.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]

// Several processes may each run a share of these tests side by side (see ShardedTestFramework).
[assembly: Xunit.TestFramework("Vorlic.TestKit.ShardedTestFramework", "Vorlic.TestKit")]

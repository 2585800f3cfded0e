global using System.Numerics;
global using Vorlic.Engine;
global using Vorlic.Engine.Platform;
global using Vorlic.Engine.Scene;
global using Xunit;
global using ZVGameplay;
[assembly: CollectionBehavior(DisableTestParallelization = true)]

// Several processes may each run a share of these journeys side by side (see ShardedTestFramework).
[assembly: TestFramework("Vorlic.TestKit.ShardedTestFramework", "Vorlic.TestKit")]

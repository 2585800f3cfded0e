global using System.Numerics;
global using Vorlic.Engine;
global using Vorlic.Engine.Platform;
global using Vorlic.Engine.Scene;
global using Xunit;
global using ZVGameplay;
[assembly: CollectionBehavior(DisableTestParallelization = true)]

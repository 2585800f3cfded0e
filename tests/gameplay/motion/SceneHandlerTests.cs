/*
 * Checks how SceneHandler loads, chains and unloads the scenes of a stage, and how
 * SimpleSceneListData picks an entry past the end of its list. The constructor registers small
 * scenes under one-letter names, and the tests name them through Ref. Loading and unloading take
 * effect over frames, so the tests step the host between a request and the checks on it.
 */
using System.Numerics;
using Vorlic.Engine;
using Vorlic.Engine.Platform;
using Vorlic.Engine.Scene;
using Xunit;
using ZVGameplay;

namespace Vorlic.Gameplay.Tests.Motion;

public sealed class SceneHandlerTests : IDisposable
{
    readonly HeadlessHost m_host = NewHost();

    static HeadlessHost NewHost()
    {
        Vorlic.TestKit.StaticState.Reset();
        return new HeadlessHost();
    }
    /// <summary>
    /// Assigned in the constructor body, which runs after the m_host initializer, so the host
    /// already exists when the handler is made.
    /// </summary>
    readonly SceneHandler m_handler;

    public SceneHandlerTests()
    {
        foreach (var name in new[] { "S", "A", "B", "C", "I", "F" })
        {
            // Registering only stores the builder; the root is made when the scene is loaded. The
            // loop variable is new on each pass, so each builder keeps its own name.
            m_host.Engine.Scenes.Register(name, _ =>
            {
                var root = new SceneObject(name + "-root");
                // The root stays inactive until its start and end points are set, so that it never
                // wakes without them. They lie 2 units apart on Z, the length that the chaining
                // test counts with.
                root.SetActive(false);
                var sceneRoot = root.AddComponent<SceneRoot>();
                sceneRoot.SetStartPoint(new Vector3(0, 0, -1));
                sceneRoot.SetEndPoint(new Vector3(0, 0, 1));
                root.SetActive(true);
            });
        }

        m_handler = new SceneObject("handler").AddComponent<SceneHandler>();
    }

    public void Dispose() => m_host.Dispose();

    static SceneReference Ref(string name) => new() { m_name = name };

    [Theory]
    [InlineData(4, 4)]
    [InlineData(5, 3)]
    [InlineData(6, 4)]
    [InlineData(7, 3)]
    public void A_simple_list_repeats_its_last_entries_once_exhausted(int stage, int entry)
    {
        // Five entries, with 2 as the second argument: stage 4 is the last direct hit, then stages
        // 5, 6 and 7 alternate over the last two entries, 3, 4, 3.
        var list = new SimpleSceneListData
        {
            levels = Enumerable.Range(0, 5).Select(i => new SimpleSceneListData.SceneData { clientId = $"c{i}", scene = Ref($"s{i}") }).ToArray(),
        };
        Assert.Equal($"c{entry}", list.GetClientId(stage, 2));
    }

    [Fact]
    public void A_multi_stage_loads_start_chunks_with_in_betweens_and_final_and_chains_the_roots()
    {
        m_handler.m_loader = SceneHandler.LoadType.MULTI_SCENE;
        m_handler.m_startScene = Ref("S");
        m_handler.m_inbetweenScene = Ref("I");
        m_handler.m_finalScene = Ref("F");
        m_handler.m_multiOverrideList = new MultiSceneListData
        {
            levels = new[] { new MultiSceneListData.SceneData { scenes = new[] { Ref("A"), Ref("B"), Ref("C") } } },
        };
        var loaded = 0;
        m_handler.LoadStage(0, () => loaded++, resetPosition: true);
        m_host.Step(2);

        Assert.Equal(new[] { "S", "A", "I", "B", "I", "C", "F" }, m_handler.LoadedScenesOf(0));
        Assert.Equal(3, m_handler.GetScenarioSize(0));
        Assert.Equal(1, loaded);
        var roots = m_handler.GetAllRootsForStage(0);
        Assert.Equal(7, roots.Count);
        // The first root's start point lands on Z = 0, which puts its centre at 1 and the next at
        // 3. Seven roots of 2 units leave the next free position at 14.
        Assert.Equal(1f, roots[0].Transform.Position.Z, 3);
        Assert.Equal(3f, roots[1].Transform.Position.Z, 3);
        Assert.Equal(14f, m_handler.PositionForNextRoot.Z, 3);
    }

    [Theory]
    [InlineData("A", false)]
    [InlineData("E", false)]
    [InlineData("A", true)]
    [InlineData("E", true)]
    public void Unloading_a_stage_unloads_its_scenes_whether_or_not_they_have_roots(string chunk, bool all)
    {
        // E has no SceneRoot, so the handler must track it as a loaded scene and not through its
        // roots.
        m_host.Engine.Scenes.Register("E", _ => new SceneObject("E-plain"));
        m_handler.m_loader = SceneHandler.LoadType.MULTI_SCENE;
        m_handler.m_multiOverrideList = new MultiSceneListData
        {
            levels = new[] { new MultiSceneListData.SceneData { scenes = new[] { Ref(chunk) } } },
        };
        m_handler.LoadStage(0, null, resetPosition: true);
        m_host.Step(2);
        // Without this check, a chunk that never loaded would pass the Assert.Null below.
        Assert.NotNull(m_host.Engine.Scenes.GetLoaded(chunk));

        if (all)
            m_handler.UnloadAll(null);
        else
            m_handler.UnloadStage(0, null);
        m_host.Step(2);

        Assert.Null(m_host.Engine.Scenes.GetLoaded(chunk));
        Assert.Empty(m_handler.LoadedScenesOf(0));
    }

    [Fact]
    public void Unloading_everything_calls_back_a_frame_later_even_with_nothing_loaded()
    {
        var called = 0;
        m_handler.UnloadAll(() => called++);
        // The callback must not run inside the call itself, even though there is nothing to wait
        // for.
        Assert.Equal(0, called);
        m_host.Step();
        Assert.Equal(1, called);
    }
}

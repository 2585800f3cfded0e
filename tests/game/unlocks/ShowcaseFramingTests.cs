using Vorlic.TestKit;

namespace Vorlic.Game.Tests.Unlocks;

/// <summary>The new-item popup's showcase: each tool and metal offered fills most of its picture, and stays whole.</summary>
public sealed class ShowcaseFramingTests : IDisposable
{
    readonly HeadlessBoot m_boot = new(seed: 3);

    public void Dispose() => m_boot.Dispose();

    [Fact]
    public void Every_tool_and_metal_fills_most_of_the_showcase_and_none_is_cut()
    {
        Assert.True(m_boot.RunToMainScene());
        var studio = RecordingStudio.Instance;
        var unlocks = ToolUnlockManager.Instance;
        var items = unlocks.Tools.Select(t => (t.unlockClientID, t.unlockModel, true))
            .Concat(unlocks.Metals.Select(m => (m.unlockClientID, m.unlockModel, false)))
            .Where(i => i.unlockModel != null).ToList();
        Assert.NotEmpty(items);
        foreach (var (id, model, isTool) in items)
        {
            studio.Setup(model!, isTool);
            // As the stage turns it: whole at every turn, and at its widest across most of the picture.
            var widest = 0f;
            for (var turn = 0; turn < 360; turn += 30)
            {
                studio.m_spawnTransform!.LocalRotation = Angles.Euler(0f, turn, 0f);
                widest = MathF.Max(widest, Span(studio, id, turn));
            }

            Assert.True(widest >= 0.75f, $"{id} takes only {widest:0.00} of the picture");
        }

        studio.StopRecording();
    }

    /// <summary>How much of the picture the model's points take across or up, checking at once that none of it is cut.</summary>
    static float Span(RecordingStudio studio, string id, int turn)
    {
        var lo = new Vector2(float.MaxValue);
        var hi = new Vector2(float.MinValue);
        foreach (var part in studio.Shown!.GetComponentsInChildren<MeshRenderer>(true))
        {
            var toWorld = part.Transform.LocalToWorld;
            foreach (var vertex in part.Mesh?.Vertices ?? [])
            {
                var seen = studio.m_camera!.WorldToViewportPoint(Vector3.Transform(vertex, toWorld));
                Assert.True(seen.Z > 0f && seen.X is >= 0f and <= 1f && seen.Y is >= 0f and <= 1f, $"{id} turned {turn} degrees is cut by the edge at {seen}");
                lo = Vector2.Min(lo, new Vector2(seen.X, seen.Y));
                hi = Vector2.Max(hi, new Vector2(seen.X, seen.Y));
            }
        }

        return MathF.Max(hi.X - lo.X, hi.Y - lo.Y);
    }
}

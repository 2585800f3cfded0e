/*
 * Checks that Find walks a slash-separated path of exact child names, returns null when any part
 * fails, and allocates nothing.
 */
namespace Vorlic.Engine.Tests.Scene;

public sealed class TransformFindTests : IDisposable
{
    readonly HeadlessHost m_host = new();

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void A_part_is_found_by_its_name_or_path_without_making_garbage()
    {
        var root = new SceneObject("Jug").Transform;
        var tilt = new SceneObject("Tilt").Transform;
        tilt.SetParent(root);
        var spout = new SceneObject("Spout").Transform;
        spout.SetParent(tilt);
        // A sibling whose name begins with "Spout", so matching by prefix could pick the wrong
        // one.
        new SceneObject("Spouts").Transform.SetParent(tilt);

        Assert.Same(tilt, root.Find("Tilt"));
        Assert.Same(spout, root.Find("Tilt/Spout"));
        Assert.Same(spout, tilt.Find("Spout"));
        // In turn: a grandchild without its path, a cut-off name, a trailing slash, an empty part,
        // nothing, and one level too deep.
        foreach (var missing in new[] { "Spout", "Tilt/Spou", "Tilt/Spout/", "Tilt//Spout", "", "Tilt/Spout/Tip" })
            Assert.Null(root.Find(missing));

        // A station looks its spout up every frame of a pour.
        var before = GC.GetAllocatedBytesForCurrentThread();
        root.Find("Tilt/Spout");
        tilt.Find("Spout");
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}

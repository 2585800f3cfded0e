/*
 * Checks slicing through the scene component, from request to answer. Each test builds the same
 * block in a headless host, steps once, asks for a cut by a world-space plane and steps again,
 * because the answer comes through a callback during a later step and not from the call itself.
 * While a request is open the object carries a SliceInProgress, which serves as the sign of
 * pending work.
 */
using Vorlic.Engine.Graphics;
using Vorlic.Engine.Kits.Slicing;

namespace Vorlic.Engine.Tests.Kits.Slicing;

public class MeshSliceableTests
{
    /// <summary>
    /// The scaled box spans x 1 to 3 and y 0.5 to 1.5 in the world; the planes in the tests are
    /// picked against those bounds.
    /// </summary>
    static MeshSliceable MakeBlock(string name = "Block")
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(2, 1, 0);
        obj.Transform.LocalScale = new Vector3(2, 1, 1);
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = Shapes.Box(1, 1, 1);
        r.Material = new Material("Wood", Colour.White);
        return obj.AddComponent<MeshSliceable>();
    }

    [Fact]
    public void A_cut_answers_on_a_later_frame_with_two_pieces_that_replace_the_object()
    {
        using var host = new HeadlessHost();
        var block = MakeBlock();
        host.Step();
        SliceOutcome? outcome = null;
        // Through the block's middle across x, in world space: the object is scaled by 2 along x.
        block.Slice(MeshSliceable.PlaneThrough(new Vector3(2.5f, 1, 0), Vector3.UnitX), 0, o => outcome = o);

        Assert.Null(outcome);
        Assert.NotNull(block.GetComponent<SliceInProgress>());
        host.Step(2);

        Assert.NotNull(outcome);
        Assert.True(outcome!.IsCut);
        Assert.False(block.Owner.IsAlive);
        var right = outcome.Positive!.GetComponent<MeshRenderer>()!;
        var left = outcome.Negative!.GetComponent<MeshRenderer>()!;
        // Positive is the side the plane's normal points to: with the normal along x and the cut
        // at 2.5 it gets 2.5 to 3, and the other piece starts at 1.
        Assert.Equal(2.5f, right.WorldBounds.Min.X, 3);
        Assert.Equal(3f, right.WorldBounds.Max.X, 3);
        Assert.Equal(1f, left.WorldBounds.Min.X, 3);
        Assert.Null(outcome.Positive.GetComponent<SliceInProgress>());

        // Pieces are sliceable again.
        SliceOutcome? again = null;
        outcome.Negative.GetComponent<MeshSliceable>()!.Slice(MeshSliceable.PlaneThrough(new Vector3(0, 1.2f, 0), Vector3.UnitY), 0, o => again = o);
        host.Step(2);
        Assert.True(again!.IsCut);
    }

    [Fact]
    public void A_miss_answers_not_cut_and_a_second_request_meanwhile_is_ignored()
    {
        using var host = new HeadlessHost();
        var block = MakeBlock();
        host.Step();
        var answers = new List<SliceOutcome>();
        // This plane lies at y 5, above the block's top at 1.5. The next one would halve the block
        // at y 1, so had it been queued or taken over, the list would hold a cut.
        block.Slice(MeshSliceable.PlaneThrough(new Vector3(0, 5, 0), Vector3.UnitY), 0, answers.Add);
        block.Slice(MeshSliceable.PlaneThrough(new Vector3(2, 1, 0), Vector3.UnitY), 0, answers.Add);
        host.Step(3);

        var answer = Assert.Single(answers);
        Assert.False(answer.IsCut);
        Assert.True(block.Owner.IsAlive);
        Assert.Null(block.GetComponent<SliceInProgress>());
    }

    [Fact]
    public void Cut_faces_take_the_cut_material_colour()
    {
        using var host = new HeadlessHost();
        var block = MakeBlock();
        block.CutMaterial = new Material("Inside", Colour.Hex("#FF5A5F"));
        host.Step();
        SliceOutcome? outcome = null;
        block.Slice(MeshSliceable.PlaneThrough(new Vector3(2, 1.1f, 0), Vector3.UnitY), 0, o => outcome = o);
        host.Step(2);

        // The cut colour reaches a piece as vertex colours, so the mesh is searched and not the
        // renderer's material.
        var mesh = outcome!.Positive!.GetComponent<MeshRenderer>()!.Mesh!;
        Assert.Contains(Colour.Hex("#FF5A5F"), mesh.Colours);
    }
}

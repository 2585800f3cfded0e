/*
 * Checks how a sculptable cylinder splits its height into ring boundaries and how narrowing a
 * boundary moves its mesh points, each test building its cylinder through Piece, which calls Setup
 * before Generate so that a mesh exists to read.
 */
namespace Vorlic.Game.Tests.Stations;

public sealed class CustomCylinderTests : IDisposable
{
    readonly HeadlessHost m_host = new();

    public void Dispose() => m_host.Dispose();

    static CustomCylinder Piece(float height, bool bottom)
    {
        var cylinder = new SceneObject("Piece").AddComponent<CustomCylinder>();
        cylinder.Setup(height, bottom);
        cylinder.Generate();
        return cylinder;
    }

    /// <summary>
    /// The count is the height times 40 cut down, not rounded: 0.99 * 40 = 39.6 gives 39.
    /// </summary>
    [Theory]
    [InlineData(1f, 40)]
    [InlineData(0.99f, 39)]
    [InlineData(0.05f, 2)]
    public void A_piece_has_forty_ring_boundaries_per_unit(float height, int expected) => Assert.Equal(expected, Piece(height, false).HeightSegmentCount);

    [Fact]
    public void The_index_of_a_height_rounds_to_the_nearest_boundary() => Assert.Equal(20, Piece(1f, false).GetIndex(0.5f));

    [Fact]
    public void A_boundary_narrows_but_never_widens()
    {
        var c = Piece(1f, true);
        Assert.True(c.SculptIndex(5, 0.3f));
        Assert.False(c.SculptIndex(5, 0.4f));
        Assert.Equal(0.3f, c.ScaleAt(5));
        // Sculpting to the radius already held still returns true; a wider radius was refused
        // above without changing the stored 0.3.
        Assert.True(c.SculptIndex(5, 0.3f));
        Assert.False(c.SculptIndex(-1, 0.1f));
        Assert.False(c.SculptIndex(c.HeightSegmentCount, 0.1f));
    }

    [Fact]
    public void Narrowing_moves_the_points_of_the_boundary_to_the_new_radius()
    {
        var c = Piece(1f, true);
        c.SculptIndex(0, 0.2f);
        var verts = c.Mesh!.Vertices;
        // The lowest boundary has points both at the start of the side's vertices and in the block
        // that follows them, one entry in. Both copies must narrow together, or the bottom would
        // part from the side.
        var rim = c.HeightSegmentCount * CustomCylinder.RING_VERTEX_COUNT * 4 + 1;
        Assert.Equal(0.2f, new Vector2(verts[0].X, verts[0].Z).Length(), 3);
        Assert.Equal(0.2f, new Vector2(verts[rim].X, verts[rim].Z).Length(), 3);
        Assert.Equal(CustomCylinder.INTIAL_WIDTH, new Vector2(verts[1].X, verts[1].Z).Length(), 3);
    }
}

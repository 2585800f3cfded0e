using Vorlic.Engine.Kits.Fluid;

namespace Vorlic.Engine.Tests.Kits;

public sealed class FluidSurfaceTests
{
    const float Radius = 0.06f;

    static FluidSurface Build(params Vector3[] positions)
    {
        var surface = new FluidSurface();
        var colours = positions.Select(_ => new Colour(1f, 0.5f, 0.1f)).ToArray();
        surface.Build(positions, colours, Radius);
        return surface;
    }

    // Groups triangles that share a vertex; one group is one body of liquid.
    static int Bodies(FluidSurface surface)
    {
        var parent = Enumerable.Range(0, surface.VertexCount).ToArray();
        int Root(int i) => parent[i] == i ? i : parent[i] = Root(parent[i]);
        for (var i = 0; i < surface.IndexCount; i += 3)
        {
            parent[Root(surface.Indices[i + 1])] = Root(surface.Indices[i]);
            parent[Root(surface.Indices[i + 2])] = Root(surface.Indices[i]);
        }

        return Enumerable.Range(0, surface.VertexCount).Select(Root).Distinct().Count();
    }

    // Particles touching in a shallow layer, as they lie in a pool, alternately a radius higher.
    static List<Vector3> Pool(int width, int length)
    {
        var pool = new List<Vector3>();
        for (var x = 0; x < width; x++)
            for (var z = 0; z < length; z++)
                pool.Add(new Vector3(x * 2 * Radius, (x + z) % 2 * Radius, z * 2 * Radius));
        return pool;
    }

    [Theory]
    [InlineData(2.0f, 1)] // touching particles, as they lie in a pool or a stream: one liquid
    [InlineData(3.0f, 1)]
    [InlineData(8.0f, 6)] // far-apart drops stay separate beads
    public void Neighbours_run_together_into_one_body_and_lone_drops_stay_apart(float spacingInRadii, int bodies)
    {
        var line = Enumerable.Range(0, 6).Select(i => new Vector3(i * spacingInRadii * Radius, 0, 0)).ToArray();
        Assert.Equal(bodies, Bodies(Build(line)));
    }

    [Fact]
    public void A_pool_gets_a_closed_skin_that_faces_outward_with_normals_to_match()
    {
        var pool = Pool(8, 20);
        var surface = Build(pool.ToArray());
        var centre = pool.Aggregate(Vector3.Zero, (a, b) => a + b) / pool.Count;

        Assert.Equal(1, Bodies(surface));
        // Closed: every edge that one triangle runs along is run the other way by a neighbour, so there are no holes.
        var edges = new Dictionary<(int, int), int>();
        for (var i = 0; i < surface.IndexCount; i += 3)
        {
            for (var k = 0; k < 3; k++)
            {
                var e = (surface.Indices[i + k], surface.Indices[i + (k + 1) % 3]);
                edges[e] = edges.GetValueOrDefault(e) + 1;
            }
        }

        Assert.All(edges, e => Assert.True(edges.ContainsKey((e.Key.Item2, e.Key.Item1)), $"open edge {e.Key}"));
        // Outward: the front of the triangles on top looks up, and the vertex normals agree with the faces.
        var up = 0;
        var agree = 0;
        var faces = surface.IndexCount / 3;
        for (var i = 0; i < surface.IndexCount; i += 3)
        {
            var a = surface.Vertices[surface.Indices[i]];
            var front = Vector3.Cross(surface.Vertices[surface.Indices[i + 1]] - a, surface.Vertices[surface.Indices[i + 2]] - a);
            if (a.Y > centre.Y + Radius && front.Y > 0)
                up++;
            if (Vector3.Dot(front, surface.Normals[surface.Indices[i]]) > 0)
                agree++;
        }

        Assert.True(up > 20, $"{up} upward faces on top");
        Assert.True(agree > faces * 0.95f, $"{agree} of {faces} faces agree with their normals");
        Assert.All(surface.Colours.Take(surface.VertexCount), c => Assert.Equal(0.5f, c.G, 3));
    }

    [Fact]
    public void A_surface_built_again_after_other_pours_is_the_one_a_new_surface_builds()
    {
        // What each build leaves in its grid must not show in the next, whether the grid shrinks, grows or moves. The
        // grid is the thread's, shared by every surface built on it, so the fresh one is built on a thread of its own.
        var pool = Enumerable.Range(0, 300).Select(i => new Vector3(i % 20 * 0.1f, i / 100 * 0.1f, i / 20 % 5 * 0.1f)).ToArray();
        var stream = Enumerable.Range(0, 40).Select(i => new Vector3(0.5f, i * 0.08f, 0.2f)).ToArray();
        var spread = new[] { new Vector3(-3, 0, -3), new Vector3(3, 2, 3), new Vector3(0, 1, 0) };
        var reused = new FluidSurface();
        foreach (var positions in new[] { pool, stream, spread, pool.Concat(stream).ToArray(), stream })
        {
            var colours = positions.Select((_, i) => new Colour(i % 3 * 0.5f, 0.5f, 0.1f)).ToArray();
            reused.Build(positions, colours, Radius);
            var fresh = new FluidSurface();
            var thread = new Thread(() => fresh.Build(positions, colours, Radius));
            thread.Start();
            thread.Join();
            AssertSameSkin(fresh, reused);
        }
    }

    [Fact]
    public void A_skin_filled_in_on_the_fluids_threads_is_the_one_filled_in_alone()
    {
        // A heap of overlapping particles, so that most grid points add up the bumps of many.
        var heap = Enumerable.Range(0, 900).Select(i => new Vector3(i % 30 * 0.05f, i / 300 * 0.07f + i % 7 * 0.01f, i / 30 % 10 * 0.06f)).ToArray();
        var colours = heap.Select((_, i) => new Colour(i % 3 * 0.5f, 0.5f, 0.1f)).ToArray();
        var alone = new FluidSurface();
        alone.Build(heap, colours, Radius);
        using var workers = new FluidWorkers(3);
        var shared = new FluidSurface();
        shared.Build(heap, colours, Radius, workers);
        AssertSameSkin(alone, shared);
    }

    // The same triangles over the same vertices in the same colours, and a skin at all.
    static void AssertSameSkin(FluidSurface expected, FluidSurface actual)
    {
        Assert.True(expected.IndexCount > 0);
        Assert.Equal(expected.Indices.Take(expected.IndexCount), actual.Indices.Take(actual.IndexCount));
        Assert.Equal(expected.Vertices.Take(expected.VertexCount), actual.Vertices.Take(actual.VertexCount));
        Assert.Equal(expected.Colours.Take(expected.VertexCount), actual.Colours.Take(actual.VertexCount));
    }

    [Fact]
    public void Drops_far_from_the_pool_stay_beads_of_their_own_and_the_pool_keeps_its_fine_skin()
    {
        // A pool on the table and drops that fell off it, far below and to the side: one box round all of them
        // would take cells too coarse for the pool, whose skin then shows as big flat slabs.
        var pool = Pool(12, 12);
        var drops = new[] { new Vector3(-4, -12, -4), new Vector3(4, -18, 4), new Vector3(6, -3, 0) };
        var surface = Build(pool.Concat(drops).ToArray());

        Assert.Equal(Radius * surface.CellSize, surface.CellWidth);
        Assert.Equal(4, Bodies(surface));
        for (var i = 0; i < surface.IndexCount; i += 3)
        {
            for (var k = 0; k < 3; k++)
            {
                var edge = Vector3.Distance(surface.Vertices[surface.Indices[i + k]], surface.Vertices[surface.Indices[i + (k + 1) % 3]]);
                Assert.True(edge < 2f * Radius, $"an edge of {edge}");
            }
        }

        Assert.Equal(0, Build().IndexCount);
    }

    [Fact]
    public void A_spray_too_wide_for_the_grid_loses_its_last_drops_and_keeps_the_pool_on_fine_cells()
    {
        var pool = Pool(12, 12);
        // Drops a unit apart, each on bricks of its own, more than the grid has room for.
        var spray = Enumerable.Range(0, FluidSurface.MaxBricks / 2).Select(i => new Vector3(i % 40 - 20, -2 - i / 40, 3)).ToArray();
        var surface = Build(pool.Concat(spray).ToArray());

        Assert.InRange(surface.Dropped, 1, spray.Length - 1);
        Assert.InRange(surface.Bricks, 1, FluidSurface.MaxBricks);
        Assert.Equal(Radius * surface.CellSize, surface.CellWidth);
        Assert.Equal(1 + spray.Length - surface.Dropped, Bodies(surface));
        var last = spray[^1];
        Assert.DoesNotContain(surface.Vertices.Take(surface.VertexCount), v => Vector3.Distance(v, last) < 1f);
        Assert.Contains(surface.Vertices.Take(surface.VertexCount), v => Vector3.Distance(v, pool[0]) < 2f * Radius);
    }
}

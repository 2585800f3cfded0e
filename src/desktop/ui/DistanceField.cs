namespace Vorlic.Desktop.UI;

/// <summary>
/// Exact Euclidean distance transforms of a coverage bitmap, in linear time per row and column, for making
/// distance-field glyphs from high-resolution pictures of them.
/// </summary>
internal static class DistanceField
{
    const float Far = 1e10f;

    /// <summary>Signed distance in pixels from each pixel to the shape's edge, positive inside.</summary>
    public static float[] Signed(byte[] coverage, int width, int height)
    {
        var outside = new float[width * height];
        var inside = new float[width * height];
        for (var i = 0; i < coverage.Length; i++)
        {
            var isIn = coverage[i] >= 128;
            outside[i] = isIn ? 0f : Far;
            inside[i] = isIn ? Far : 0f;
        }

        Transform(outside, width, height);
        Transform(inside, width, height);
        var result = new float[width * height];
        for (var i = 0; i < result.Length; i++)
        {
            // The edge lies half a pixel from the centres on either side of it.
            result[i] = coverage[i] >= 128 ? MathF.Sqrt(inside[i]) - 0.5f : 0.5f - MathF.Sqrt(outside[i]);
        }

        return result;
    }

    /// <summary>Turns squared distances to the nearest zero in place, by columns then rows.</summary>
    static void Transform(float[] grid, int width, int height)
    {
        var n = Math.Max(width, height);
        var f = new float[n];
        var d = new float[n];
        var v = new int[n];
        var z = new float[n + 1];
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
                f[y] = grid[y * width + x];
            OneDimension(f, d, v, z, height);
            for (var y = 0; y < height; y++)
                grid[y * width + x] = d[y];
        }

        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                f[x] = grid[y * width + x];
            OneDimension(f, d, v, z, width);
            for (var x = 0; x < width; x++)
                grid[y * width + x] = d[x];
        }
    }

    // The lower envelope of parabolas rooted at each sample (Felzenszwalb and Huttenlocher).
    static void OneDimension(float[] f, float[] d, int[] v, float[] z, int n)
    {
        var k = 0;
        v[0] = 0;
        z[0] = -Far;
        z[1] = Far;
        for (var q = 1; q < n; q++)
        {
            var s = Intersection(f, q, v[k]);
            while (s <= z[k])
            {
                k--;
                s = Intersection(f, q, v[k]);
            }

            k++;
            v[k] = q;
            z[k] = s;
            z[k + 1] = Far;
        }

        k = 0;
        for (var q = 0; q < n; q++)
        {
            while (z[k + 1] < q)
                k++;
            var r = v[k];
            d[q] = (q - r) * (q - r) + f[r];
        }
    }

    static float Intersection(float[] f, int q, int r) => (f[q] + q * q - (f[r] + r * r)) / (2f * q - 2f * r);
}

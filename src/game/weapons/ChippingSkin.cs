using Vorlic.Engine.Graphics;

/// <summary>
/// The dull crust over a blade, cut into a grid of small chips drawn as one mesh. The grinder knocks chips off one by
/// one, showing the bright metal beneath; some chips are hard and need two hits.
/// </summary>
public sealed class ChippingSkin : Component
{
    public const int MIN_SLICES = 20;
    public const int MAX_SLICES = 28;
    public const float DESTROY_DELAY = 1f;
    public const int MAX_PERCENT = 100;
    public const int MIN_STRENGTH = 1;
    public const int HARD_STRENGTH = 2;
    const int CHIP_VERTICES = 8;

    /// <summary>The blade's outline in its own frame (x across, y along), the shape the crust covers.</summary>
    public Vector2[] m_outline = Array.Empty<Vector2>();
    public float m_thickness = 0.12f;
    public float m_chipSize = 0.2f;
    [Authored] public MeshRenderer? m_meshRenderer;
    [Authored(Optional = true)] public ParticleSystem? m_chipBurst;

    readonly List<BladeChip> m_allChips = new();
    readonly List<BladeChip> m_hitChips = new();
    int m_numIncreasedStrengthChips;
    Mesh? m_mesh;
    Vector3[] m_rest = Array.Empty<Vector3>();
    bool m_chipping;
    bool m_complete;
    Action? m_chipCompleteCallback;
    Colour m_colour = new(0.2f, 0.2f, 0.2f);

    public int TotalNumChips => m_allChips.Count;

    public IReadOnlyList<BladeChip> Chips => m_allChips;

    public int HitCount => m_hitChips.Count;

    public void Setup()
    {
        m_allChips.Clear();
        m_hitChips.Clear();
        m_numIncreasedStrengthChips = 0;
    }

    public void SetColour(Colour colour)
    {
        m_colour = colour;
        if (m_meshRenderer?.Material != null)
            m_meshRenderer.Material.Colour = colour.WithAlpha(1f);
    }

    /// <summary>Cuts the crust into chips: over some frames in the background, or at once in fast mode.</summary>
    public void Chip(Action? chipCompleteCallback, bool fastSlice)
    {
        m_chipCompleteCallback = chipCompleteCallback;
        if (m_chipping)
            return;
        m_chipping = true;
        StartRoutine(Cut(fastSlice));
    }

    /// <summary>The number of cuts along one direction: the extent over the chip size, within 20 to 28.</summary>
    public static int Slices(float extent, float chipSize) =>
        Math.Clamp((int)MathF.Round(extent / (chipSize <= 0f ? 0.2f : chipSize), MidpointRounding.ToEven), MIN_SLICES, MAX_SLICES);

    System.Collections.IEnumerator Cut(bool fast)
    {
        yield return null;
        if (m_outline.Length < 3)
        {
            Complete();
            yield break;
        }

        var min = new Vector2(m_outline.Min(p => p.X), m_outline.Min(p => p.Y));
        var max = new Vector2(m_outline.Max(p => p.X), m_outline.Max(p => p.Y));
        var columns = Slices(max.X - min.X, m_chipSize);
        var rows = Slices(max.Y - min.Y, m_chipSize);
        var cell = new Vector2((max.X - min.X) / columns, (max.Y - min.Y) / rows);
        var builder = new MeshBuilder();
        var random = RandomSource.Shared;
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                var centre = min + new Vector2((c + 0.5f) * cell.X, (r + 0.5f) * cell.Y);
                if (!Inside(centre))
                    continue;
                for (var side = -1; side <= 1; side += 2)
                {
                    var jitter = new Vector2(random.Range(-0.12f, 0.12f), random.Range(-0.12f, 0.12f)) * cell;
                    var local = new Vector3(centre + jitter, side * (m_thickness * 0.5f + 0.012f));
                    AddChip(builder, local, cell * random.Range(0.86f, 1.02f), side, random.Range(0.85f, 1.1f));
                    m_allChips.Add(new BladeChip(m_allChips.Count, local, MIN_STRENGTH));
                }
            }

            if (!fast)
                yield return null;
        }

        m_mesh = builder.Build("Crust");
        m_rest = (Vector3[])m_mesh.Vertices.Clone();
        if (m_meshRenderer != null)
        {
            m_meshRenderer.Mesh = m_mesh;
            m_meshRenderer.Owner.SetActive(true);
        }

        Complete();
    }

    void Complete()
    {
        m_complete = true;
        m_chipping = false;
        var callback = m_chipCompleteCallback;
        m_chipCompleteCallback = null;
        callback?.Invoke();
    }

    // Eight corners: the raised front face and its four sides; the back lies against the blade and is never seen.
    static void AddChip(MeshBuilder builder, Vector3 centre, Vector2 size, int side, float shade)
    {
        var hx = size.X * 0.5f;
        var hy = size.Y * 0.5f;
        var colour = new Colour(shade, shade, shade);
        var outward = new Vector3(0, 0, side);
        var front = centre + outward * 0.02f;
        var back = centre - outward * 0.02f;
        Span<int> f = stackalloc int[4];
        Span<int> b = stackalloc int[4];
        Span<Vector2> corners = stackalloc Vector2[] { new(-hx, -hy), new(hx, -hy), new(hx, hy), new(-hx, hy) };
        for (var k = 0; k < 4; k++)
        {
            f[k] = builder.AddVertex(front + new Vector3(corners[k] * 0.86f, 0), outward, colour);
            b[k] = builder.AddVertex(back + new Vector3(corners[k], 0), outward, colour);
        }

        builder.AddQuadFacing(f[0], f[1], f[2], f[3], outward);
        for (var k = 0; k < 4; k++)
        {
            var n = (k + 1) % 4;
            var mid = (corners[k] + corners[n]) * 0.5f;
            builder.AddQuadFacing(b[k], b[n], f[n], f[k], Vector3.Normalize(new Vector3(mid, 0)) + outward * 0.5f);
        }
    }

    bool Inside(Vector2 p) => Outline.Contains(m_outline, p);

    /// <summary>Ends the cutting now (what exists is kept) and hands out strengths.</summary>
    public void StopSlicing()
    {
        if (m_chipping)
        {
            StopAllRoutines();
            m_chipping = false;
            m_chipCompleteCallback?.Invoke();
            m_chipCompleteCallback = null;
        }

        SetChipStrengths();
    }

    /// <summary>Makes a share of the chips hard; the count is kept, so a second pass makes none hard.</summary>
    public void SetChipStrengths()
    {
        var percent = VorlicSettingsSource.Minigames.rotaryPercentOfHarderChips;
        var shuffled = m_allChips.ToList();
        var random = RandomSource.Shared;
        for (var i = shuffled.Count - 1; i > 0; i--)
        {
            var j = random.Range(0, i + 1);
            (shuffled[i], shuffled[j]) = (shuffled[j], shuffled[i]);
        }

        foreach (var chip in shuffled)
        {
            if (percent / (float)MAX_PERCENT > m_numIncreasedStrengthChips / (float)shuffled.Count)
            {
                chip.SetStrength(HARD_STRENGTH);
                m_numIncreasedStrengthChips++;
            }
            else
            {
                chip.SetStrength(MIN_STRENGTH);
            }
        }
    }

    /// <summary>A knocked-off chip: its quads collapse and a burst of crust flies off.</summary>
    public void ChipHit(BladeChip chip)
    {
        m_hitChips.Add(chip);
        if (m_mesh == null)
            return;
        var verts = m_mesh.Vertices;
        var first = chip.Index * CHIP_VERTICES;
        for (var v = first; v < first + CHIP_VERTICES && v < verts.Length; v++)
            verts[v] = chip.LocalCentre;
        m_mesh.MarkChanged();
        if (m_chipBurst != null && m_meshRenderer != null)
        {
            m_chipBurst.Transform.Position = m_meshRenderer.Transform.TransformPoint(chip.LocalCentre);
            m_chipBurst.Emit(3);
        }
    }

    /// <summary>The end of grinding: the knocked-off chips are gone and the rest stay put.</summary>
    public void ClearChipsToProgress()
    {
        foreach (var chip in m_hitChips)
            m_allChips.Remove(chip);
        m_hitChips.Clear();
    }

    public Vector3 WorldCentre(BladeChip chip) => m_meshRenderer?.Transform.TransformPoint(chip.LocalCentre) ?? Transform.TransformPoint(chip.LocalCentre);

    public bool IsComplete => m_complete;

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        foreach (var chip in m_allChips)
            chip.Tick(dt);
    }
}

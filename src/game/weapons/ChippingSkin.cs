using Vorlic.Engine.Graphics;
using Vorlic.Engine.Kits.Slicing;

/// <summary>
/// The dull crust over a blade: a copy of the blade's surface cut by the slicing kit into several hundred chips,
/// drawn together in one batch. The grinder knocks chips off one by one, showing the bright metal beneath; some chips
/// are hard and need two hits.
/// </summary>
/// <remarks>
/// The cuts follow a fixed plan: first across the height, each cut splitting off one row, then across the length,
/// each cut splitting every piece. Drawn by the main thread, the plan's several thousand cuts of small pieces are
/// made on a worker; the chips are then put on the blade a few hundred a frame, so that the game never stalls.
/// </remarks>
public sealed class ChippingSkin : Component
{
    public const int MIN_SLICES = 20;
    public const int MAX_SLICES = 28;
    public const float DESTROY_DELAY = 1f;

    /// <summary>
    /// Knocked-off chips removed a frame once the delay is over: removing several hundred bodies in one frame
    /// stalled it.
    /// </summary>
    public const int CHIPS_REMOVED_PER_FRAME = 40;
    public const int MAX_PERCENT = 100;
    public const int MIN_STRENGTH = 1;
    public const int HARD_STRENGTH = 2;

    /// <summary>The most chips a blade breaks into, so that the batch stays cheap to rebuild.</summary>
    public const int MAX_CHIPS = 800;

    /// <summary>
    /// The largest random turn of a cut, in degrees, across the height and along the length. A blade is long and
    /// narrow, so a cut along it may turn only a little, or it would leave the blade within a few rows and split
    /// few pieces; the cuts across may turn more, which gives the rows their uneven, broken look.
    /// </summary>
    public const float ACROSS_TURN = 10f;
    public const float ALONG_TURN = 1f;

    /// <summary>
    /// Chips put on the blade a frame: in the background, and when they are needed now. Putting one costs a few
    /// microseconds and some hundred bytes, so a blade is covered in a handful of frames: spread thinner, the
    /// station after the anvil made garbage in most of its frames.
    /// </summary>
    public const int SLOW_CHIPS_PER_FRAME = 200;
    public const int FAST_CHIPS_PER_FRAME = MAX_CHIPS;

    /// <summary>Play time the worker has to cut the skin before the chips are waited for: more than any blade takes.</summary>
    public const float CUT_TIME = 0.25f;

    /// <summary>World units between cuts; 0.2 when not set.</summary>
    public float m_chipSize = 0.2f;

    /// <summary>The strength a chip has before strengths are handed out.</summary>
    public int m_initialStrength = MIN_STRENGTH;

    /// <summary>The batch that draws the chips, on the object that holds them; hidden until grinding.</summary>
    [Authored] public MeshBatch? m_batch;
    [Authored(Optional = true)] public ParticleSystem? m_chipBurst;

    readonly List<BladeChip> m_allChips = new();
    readonly List<BladeChip> m_hitChips = new();
    int m_numIncreasedStrengthChips;
    Mesh? m_mesh;
    Material? m_material;
    Routine? m_slicingCoroutune;
    Task<List<Mesh>>? m_cutting;
    List<Mesh>? m_pieces;
    int m_placed;
    bool m_chipping;
    Action? m_chipCompleteCallback;

    public int TotalNumChips => m_allChips.Count;

    public IReadOnlyList<BladeChip> Chips => m_allChips;

    public int HitCount => m_hitChips.Count;

    /// <summary>Where a chip is now, in the world.</summary>
    public Vector3 WorldCentre(BladeChip chip) => chip.WorldCentre;

    /// <summary>Frames the last chipping took, from its start to its last chip.</summary>
    public int ChippingFrames { get; private set; }

    /// <summary>Takes the surface to cut (in the skin's frame) and the crust's material; forgets earlier chips.</summary>
    public void Setup(Mesh mesh, Material? material)
    {
        m_mesh = mesh;
        m_material = material;
        if (m_batch != null)
            m_batch.Material = material;
        m_allChips.Clear();
        m_hitChips.Clear();
        m_numIncreasedStrengthChips = 0;
    }

    public void SetColour(Colour colour)
    {
        if (m_material != null)
            m_material.Colour = colour.WithAlpha(1f);
    }

    /// <summary>The number of cuts along one direction: the extent over the chip size, within 20 to 28.</summary>
    public static int Slices(float extent, float chipSize) =>
        Math.Clamp((int)MathF.Round(extent / (chipSize <= 0f ? 0.2f : chipSize), MidpointRounding.ToEven), MIN_SLICES, MAX_SLICES);

    /// <summary>Cuts the crust into chips, in the background or, in fast mode, as quickly as the frame allows.</summary>
    public void Chip(Action? chipCompleteCallback, bool fastSlice)
    {
        m_chipCompleteCallback = chipCompleteCallback;
        if (m_chipping)
            return;
        m_chipping = true;
        m_slicingCoroutune = StartRoutine(Chipping(fastSlice));
    }

    /// <summary>One cut of the plan: a plane through a point, in the skin's frame.</summary>
    public readonly record struct Cut(Vector3 Point, Vector3 Normal);

    /// <summary>
    /// The plan for a surface: <paramref name="rows"/> cuts across the height, each turned at random about the
    /// blade's face normal, spread evenly from end to end; and the turns of <paramref name="columns"/> cuts along the
    /// length, which <see cref="Dice"/> spreads over each row's own width, so that a bent or curved blade is cut into
    /// as many chips as a straight one.
    /// </summary>
    public static (Cut[] Across, Vector3[] Along) Plan(Bounds bounds, int rows, int columns, RandomSource random, float acrossTurn = ACROSS_TURN, float alongTurn = ALONG_TURN)
    {
        var height = bounds.Max.Y - bounds.Min.Y;
        var across = new Cut[rows];
        for (var y = 0; y < rows; y++)
            across[y] = new Cut(bounds.Min + Vector3.UnitY * (height * (y + 1) / (rows + 1)), Turn(Vector3.UnitY, random, acrossTurn));
        var along = new Vector3[columns];
        for (var x = 0; x < columns; x++)
            along[x] = Turn(Vector3.UnitX, random, alongTurn);
        return (across, along);
    }

    /// <summary>The cuts along the length for a blade cut into <paramref name="rows"/> rows: as many as keep the chips within <see cref="MAX_CHIPS"/>.</summary>
    public static int Columns(int rows, int wanted) => Math.Clamp(Math.Min(wanted, MAX_CHIPS / (rows + 1) - 1), 1, MAX_SLICES);

    static Vector3 Turn(Vector3 axis, RandomSource random, float maxTurn) =>
        Vector3.Transform(axis, Angles.AxisAngle(Vector3.UnitZ, random.Range(-maxTurn, maxTurn)));

    /// <summary>
    /// Carries out a plan with the slicing kit: each cut across splits the piece on its positive side, leaving a row
    /// behind; then each row is split by the cuts along, spread over its width. Touches no scene state, so it can run
    /// on a worker.
    /// </summary>
    public static List<Mesh> Dice(Mesh surface, Cut[] across, Vector3[] along)
    {
        // The pieces are cut open and closed once at the end, so that each chip's cut faces hold only their own
        // corners and not a point for every earlier face that a cut crossed.
        var dicer = new MeshDicer(surface);
        var rows = new List<MeshDicer.Piece>();
        var rest = dicer.Whole;
        foreach (var cut in across)
        {
            var (positive, negative) = dicer.Cut(rest, MeshSliceable.PlaneThrough(cut.Point, cut.Normal));
            if (positive == null)
                continue;
            rows.Add(negative!);
            rest = positive;
        }

        rows.Add(rest);
        var pieces = new List<MeshDicer.Piece>(rows.Count * (along.Length + 1));
        foreach (var row in rows)
        {
            var b = row.Bounds;
            var centre = b.Center;
            var piece = row;
            for (var x = 0; x < along.Length; x++)
            {
                var point = new Vector3(b.Min.X + (b.Max.X - b.Min.X) * (x + 1) / (along.Length + 1), centre.Y, centre.Z);
                var (positive, negative) = dicer.Cut(piece, MeshSliceable.PlaneThrough(point, along[x]));
                if (positive == null)
                    continue;
                pieces.Add(negative!);
                piece = positive;
            }

            pieces.Add(piece);
        }

        var chips = new List<Mesh>(pieces.Count);
        foreach (var piece in pieces)
            chips.Add(dicer.Close(piece));
        return chips;
    }

    System.Collections.IEnumerator Chipping(bool fast)
    {
        yield return null;
        ChippingFrames = 0;
        m_placed = 0;
        if (m_mesh == null || m_mesh.TriangleCount == 0)
        {
            Complete();
            yield break;
        }

        var bounds = m_mesh.Bounds;
        var size = bounds.Size;
        var rows = Slices(size.Y, m_chipSize);
        var columns = Columns(rows, Slices(size.Length(), m_chipSize));
        var (across, along) = Plan(bounds, rows, columns, RandomSource.Shared);
        var surface = m_mesh;
        m_cutting = Task.Run(() => Dice(surface, across, along));
        // The cut has the same share of play time however fast the machine is, so that a seeded game plays alike
        // on every machine and in headless play; what is left of it after that is waited for.
        for (var given = 0f; given < CUT_TIME; given += Time.DeltaTime)
        {
            ChippingFrames++;
            yield return null;
        }

        m_pieces = m_cutting.Result;
        var perFrame = fast ? FAST_CHIPS_PER_FRAME : SLOW_CHIPS_PER_FRAME;
        while (m_placed < m_pieces.Count)
        {
            for (var i = 0; i < perFrame && m_placed < m_pieces.Count; i++)
                PlaceNext();
            ChippingFrames++;
            yield return null;
        }

        Complete();
    }

    /// <summary>Puts the next cut piece on the blade as a chip under the skin.</summary>
    void PlaceNext()
    {
        var mesh = m_pieces![m_placed++];
        var chipObject = new SceneObject("Chip");
        var holder = m_batch?.Transform ?? Transform;
        chipObject.Layer = holder.Owner.Layer;
        chipObject.Transform.SetParent(holder, keepWorld: false);
        var renderer = chipObject.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = m_material;
        renderer.CastShadows = false;
        // Each chip a shade apart, so that the crust reads as chips and not as one skin.
        var shade = RandomSource.Shared.Range(0.82f, 1.08f);
        renderer.Tint = new Colour(shade, shade, shade);
        var chip = chipObject.AddComponent<BladeChip>();
        chip.m_chippingController = this;
        chip.m_meshRenderer = renderer;
        chip.m_chipStrength = m_initialStrength;
        chip.LocalCentre = mesh.Bounds.Center;
        chip.PrepareBody();
        m_allChips.Add(chip);
        PhysicsModule.Current.ReserveBodies(m_allChips.Count);
    }

    void Complete()
    {
        m_chipping = false;
        // The chips hold their own meshes; the cut list would keep those of chips knocked off and gone as well.
        m_pieces = null;
        m_cutting = null;
        // Room for every chip to come off, so that knocking them off never grows the list.
        m_hitChips.EnsureCapacity(m_allChips.Count);
        m_batch?.Refresh();
        var callback = m_chipCompleteCallback;
        m_chipCompleteCallback = null;
        callback?.Invoke();
    }

    /// <summary>
    /// Ends the chipping now and hands out strengths. A chipping under way is finished at once, rather than left
    /// half done: a blade half covered could never pay the grinder's whole budget.
    /// </summary>
    public void StopSlicing()
    {
        if (m_slicingCoroutune != null && m_chipping)
        {
            StopRoutine(m_slicingCoroutune);
            if (m_cutting != null)
            {
                m_pieces = m_cutting.Result;
                while (m_placed < m_pieces.Count)
                    PlaceNext();
            }

            m_allChips.Clear();
            m_allChips.AddRange((m_batch?.Owner ?? Owner).GetComponentsInChildren<BladeChip>(includeInactive: true));
            Complete();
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

    /// <summary>A chip reports that it came off: a burst of crust flies where it was.</summary>
    public void ChipHit(BladeChip chip)
    {
        m_hitChips.Add(chip);
        if (m_chipBurst != null)
        {
            m_chipBurst.Transform.Position = chip.WorldCentre;
            m_chipBurst.Emit(3);
        }
    }

    /// <summary>
    /// The end of grinding: the knocked-off chips go from a second later, a few a frame, and the rest are frozen on
    /// the blade.
    /// </summary>
    public void ClearChipsToProgress()
    {
        var gone = new SceneObject[m_hitChips.Count];
        for (var i = 0; i < gone.Length; i++)
            gone[i] = m_hitChips[i].Owner;
        // In one pass, rather than one search of the whole list for each of several hundred chips.
        m_allChips.RemoveAll(static chip => chip.HasBeenHit());

        if (gone.Length > 0)
            ZVCore.Utils.CoroutineHelper.Instance.StartRoutine(DestroyLater(gone));
        m_hitChips.Clear();
        foreach (var chip in m_allChips)
            chip.Stick();
    }

    static System.Collections.IEnumerator DestroyLater(SceneObject[] chips)
    {
        yield return Wait.Seconds(DESTROY_DELAY);
        for (var i = 0; i < chips.Length; i++)
        {
            if (chips[i].IsAlive)
                chips[i].Destroy();
            if ((i + 1) % CHIPS_REMOVED_PER_FRAME == 0)
                yield return null;
        }
    }

    /// <summary>Shows or hides the chips (the dull overlay stands in for them until grinding).</summary>
    public void Show(bool shown) => m_batch?.Owner.SetActive(shown);

    public bool IsComplete => !m_chipping && m_mesh != null;
}

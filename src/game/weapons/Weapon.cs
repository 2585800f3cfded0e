using ZVGameplay;

/// <summary>
/// The forged weapon, carried from station to station: its joints are bent for the hammer, markers are put on it for
/// the polisher, a chipping skin covers it for the grinder, its handle is carved and its blade takes the metal's colour.
/// </summary>
public sealed class Weapon : Component
{
    public enum WeaponQuality
    {
        NONE = 0,
        BAD = 1,
        MED = 2,
        GOOD = 3,
    }

    public enum AXIS
    {
        X = 0,
        Y = 1,
        Z = 2,
    }

    public const string GRINDING_TOOL_ID = "tool_grinding";
    public const string ROTART_TOOL_ID = "tool_rotary";
    public const string HAMMER_ID = "tool_hammer";
    public const float CLUMP_OFFSET = 0.05f;
    public const float VERT_CLOSE_CHECK = 0.1f;
    public const float DULL_COLOR_MULTI = 0.2f;
    public const float ADDITIONAL_HEIGHT_MULT = 3f;
    public const float ADDITIONAL_ROT = 270f;

    /// <summary>The share of the hot look that glows; the rest is colour, so that strike marks show on it.</summary>
    public const float HOT_GLOW = 0.45f;

    /// <summary>How much thicker than the blade a blemish is where it lies, so that it shows on both faces.</summary>
    public const float IMPERFECTION_PROUD = 0.02f;

    /// <summary>A blemish's width as a share of the blade's half width where it lies; its model is one unit across.</summary>
    public const float IMPERFECTION_WIDTH = 0.9f;

    [Authored] public MeshRenderer? m_renderer;
    public float m_hammerPosZOffset;

    /// <summary>The glow of the hot blade, shown while hammering is in the level.</summary>
    public Colour m_defaultEmissionTexture = new(1f, 0.35f, 0.12f);

    [Authored(Optional = true)] public ChippingSkin? m_chippingSkin;
    [Authored(Optional = true)] public MeshRenderer? m_chippingMesh;
    [Authored(Optional = true)] public Handle? m_handle;
    public int m_imperfectionsCount = 3;
    public int m_hitsPerJoint = 2;
    public int m_jointsToIgnore = 2;
    public Transform? m_jointsParent;
    [Authored] public List<Transform> m_joints = new();
    public List<Vector3> m_joinPerfectPositions = new();
    public JudgingArea.Slicer m_owner = JudgingArea.Slicer.PLAYER;
    WeaponQuality m_weaponQuality = WeaponQuality.BAD;
    int m_attempts = 1;
    public int m_power;
    Routine? m_currentRoutine;
    Colour m_originalEmissionTexture;
    readonly List<bool> m_hitJoints = new();
    readonly List<WeaponJoint> m_weaponJoints = new();
    readonly List<Imperfection> m_imperfections = new();
    readonly List<int> m_usedImperfectionIndices = new();
    bool m_hammered;
    bool m_polished;
    bool m_jointsBent;
    bool m_chipped;
    bool m_imperfectionsGenerated;
    Mesh? m_bakedChippingMesh;

    public MeshRenderer? Renderer => m_renderer;

    public Handle? Handle => m_handle;

    public IReadOnlyList<Transform> JointsList => m_joints;

    public WeaponQuality WeapQuality => m_weaponQuality;

    public IReadOnlyList<Imperfection> Imperfections => m_imperfections;

    public JudgingArea.Slicer Slicer => m_owner;

    public int Attempts => m_attempts;

    protected override void OnCreate()
    {
        m_chippingMesh?.Owner.SetActive(false);

        // The template's blade material is shared by every copy; this blade takes the metal's colour alone.
        if (m_renderer?.Material != null)
            m_renderer.Material = m_renderer.Material.Copy();
        if (m_chippingMesh?.Material != null)
            m_chippingMesh.Material = m_chippingMesh.Material.Copy();
    }

    protected override void OnStart()
    {
        if (m_owner == JudgingArea.Slicer.PLAYER && m_joints.Count > 0)
            m_jointsParent = m_joints[0];
    }

    // While it is hammered the blade bends and straightens under its blemishes, which ride on their vertices. The
    // blade's mesh is bent in place, so it is read as it stands rather than copied.
    protected override void OnLateUpdate()
    {
        if (m_imperfections.Count == 0 || m_renderer?.Mesh is not { } mesh || !ForgeController.Exist || !ForgeController.Instance.IsCurrentState(ForgeController.GameState.HAMMERING))
            return;
        for (var i = 0; i < m_imperfections.Count; i++)
        {
            if (m_imperfections[i].IsAlive)
                m_imperfections[i].UpdatePosition(mesh);
        }
    }

    static bool Usable(string id) => ToolUnlockManager.Instance.IsUsable(id);

    /// <summary>Prepares the player's weapon once, at the mould's press.</summary>
    public void Init()
    {
        m_jointsBent = false;
        var config = GameplayConfig.Instance;
        if (!m_jointsBent)
            DeformJoints(Usable(HAMMER_ID) ? config?.HasHammerDeformPower ?? 1f : config?.NoHammerDeformPower ?? 0.1f);
        if (Usable(GRINDING_TOOL_ID) && !m_imperfectionsGenerated)
            GenerateImperfections();
        TryShowChippingSkin();
        TrySetDefaultEmissionTexture();
    }

    void DeformJoints(float bendPower)
    {
        m_weaponJoints.Clear();
        m_hitJoints.Clear();
        var parent = m_renderer?.Transform.Parent;
        var s = parent == null ? 1f : parent.LocalScale.Length();
        if (s <= 0f)
            s = 1f;
        var random = RandomSource.Shared;
        foreach (var joint in m_joints)
        {
            // Across the blade, in its own plane, so that the bend reads as a crooked blade from any side.
            var across = Vector3.UnitX;
            var bent = joint.LocalPosition + across * random.Range(0f, bendPower / s);
            m_weaponJoints.Add(new WeaponJoint(joint.Parent, joint.LocalPosition, bent, m_hitsPerJoint));
            joint.LocalPosition = bent;
            m_hitJoints.Add(false);
        }

        m_jointsBent = true;
    }

    /// <summary>One blow on a joint; true exactly once, at the blow that straightens it.</summary>
    public bool FixJoint(int jointIdx)
    {
        if (jointIdx < 0 || jointIdx >= m_weaponJoints.Count || jointIdx >= m_joints.Count)
            return false;
        var record = m_weaponJoints[jointIdx];
        m_joints[jointIdx].LocalPosition = record.Hit();
        return record.Fixed();
    }

    /// <summary>How far joint i still is from straight, 0 when fixed.</summary>
    public float JointBend(int i) =>
        i < 0 || i >= m_weaponJoints.Count ? 0f : Vector3.Distance(m_joints[i].LocalPosition, m_weaponJoints[i].m_startPosition);

    public bool IsJointFixed(int i) => i >= 0 && i < m_weaponJoints.Count && m_weaponJoints[i].m_fixed;

    public void SetHammered()
    {
        m_hammered = true;
        CheckWeaponQuality();
    }

    public void SetPolished()
    {
        m_polished = true;
        CheckWeaponQuality();
    }

    public void CheckWeaponQuality()
    {
        if (m_weaponQuality == WeaponQuality.BAD && m_hammered && m_polished)
            m_weaponQuality = WeaponQuality.MED;
    }

    public void SetWeaponQuality(WeaponQuality quality) => m_weaponQuality = quality;

    public void MoveToMicrogame(Microgame mc, float duration, Action? onStartCallback, Action? onFinishedCallback, float delay)
    {
        StopRoutine(m_currentRoutine);
        var attach = mc.AttachPoint ?? mc.Transform;
        var target = attach.Position;
        if (mc.MicroGameState == ForgeController.GameState.HAMMERING)
            target += attach.Up * m_hammerPosZOffset;
        m_currentRoutine = StartRoutine(Move(target, attach.Rotation, duration, delay, onStartCallback, onFinishedCallback));
    }

    System.Collections.IEnumerator Move(Vector3 target, Quaternion targetRotation, float duration, float delay, Action? onStart, Action? onFinished)
    {
        var startPosition = Transform.Position;
        var startRotation = Transform.Rotation;
        var config = GameplayConfig.Instance;
        var positionCurve = config?.WeaponPositionCurve;
        var rotationCurve = config?.WeaponRotationCurve;
        if (delay > 0f)
            yield return Wait.Seconds(delay);
        onStart?.Invoke();
        var timer = 0f;
        while (timer < duration)
        {
            timer += Time.DeltaTime;
            var t = timer / duration;
            var lift = positionCurve?.Invoke(t) ?? 0f;
            Transform.Position = MathX.Lerp(startPosition, target, ZVEase.EaseInOutCubic(t)) + Vector3.UnitY * lift * ADDITIONAL_HEIGHT_MULT;
            var spin = Quaternion.Slerp(Quaternion.Identity, Angles.AxisAngle(Vector3.UnitY, ADDITIONAL_ROT), rotationCurve?.Invoke(t) ?? 0f);
            Transform.Rotation = Quaternion.Normalize(Quaternion.Lerp(startRotation, targetRotation * spin, MathX.Clamp01(t)));
            yield return null;
        }

        onFinished?.Invoke();
    }

    public void MoveToPosition(Vector3 newPos) => Transform.Position = newPos;

    /// <summary>The largest of the three sizes of the blade's world bounds.</summary>
    public float GetWeaponLength()
    {
        if (m_renderer == null)
            return 0f;
        var size = m_renderer.WorldBounds.Size;
        return MathF.Max(size.X, MathF.Max(size.Y, size.Z));
    }

    /// <summary>
    /// Gives the metal's colour to the blade's material when it is the catalogue's generic sword material (its name
    /// holds that one's), so that a blade of a material of its own keeps it. A colour never set, all zero because no
    /// metal was smelted, leaves the blade as it is rather than black.
    /// </summary>
    public void ApplyColorToBlade(Colour color)
    {
        var material = m_renderer?.Material;
        var generic = WeaponManager.Exist ? WeaponManager.Instance.GenericSwordMaterial?.Name : null;
        if (material == null || string.IsNullOrEmpty(generic) || !material.Name.Contains(generic, StringComparison.Ordinal))
            return;
        if (color == default)
            return;
        material.Colour = color.WithAlpha(1f);
    }

    public void TryShowChippingSkin()
    {
        var shown = ToolUnlockManager.Instance.IsItemAvailable(ROTART_TOOL_ID)
            && (VorlicSettingsSource.Current.toolSettings?.alwaysShowDefects == true || ToolUnlockManager.Instance.HasUnlockedItem(ROTART_TOOL_ID));
        m_chippingMesh?.Owner.SetActive(shown && !m_chipped);
        var metal = GameData.s_metalColor;
        var dull = new Colour(metal.R * DULL_COLOR_MULTI, metal.G * DULL_COLOR_MULTI, metal.B * DULL_COLOR_MULTI, m_chippingMesh?.Material?.Colour.A ?? 1f);
        ApplyColorToBlade(shown ? dull : metal);
        if (m_chippingMesh?.Material != null)
            m_chippingMesh.Material.Colour = dull;
    }

    /// <summary>The blade glows hot while the hammer is to come.</summary>
    public void TrySetDefaultEmissionTexture()
    {
        if (m_renderer?.Material == null)
            return;
        m_originalEmissionTexture = m_renderer.Material.Emission;
        if (!Usable(HAMMER_ID))
            return;
        m_renderer.Material.Emission = m_defaultEmissionTexture;

        // The chipping mesh carries the hot look, and the hammer's marks with it: part of the heat is in its colour,
        // which the marks darken, and part is a glow that no mark hides.
        if (m_chippingMesh?.Material != null)
        {
            m_chippingMesh.Material.Colour = m_defaultEmissionTexture.WithAlpha(m_chippingMesh.Material.Colour.A);
            m_chippingMesh.Material.Emission = m_defaultEmissionTexture * HOT_GLOW;
            m_chippingMesh.Owner.SetActive(true);
        }
    }

    public void TryResetPaintTexture()
    {
        if (!ToolUnlockManager.Instance.HasUnlockedItem(HAMMER_ID))
            return;
        if (m_renderer?.Material != null)
            m_renderer.Material.Emission = m_originalEmissionTexture;
        if (m_chippingMesh?.Material != null)
            m_chippingMesh.Material.Emission = m_originalEmissionTexture;
    }

    /// <summary>Cuts the skin into chips unless the grinder is absent or it was cut already; then calls back.</summary>
    public void TrySetupAndChipMesh(Action? completeCallback, bool fastSlice)
    {
        if (!Usable(ROTART_TOOL_ID) || m_chipped || m_chippingSkin == null)
            return;
        m_bakedChippingMesh = BakeChippingMesh();
        m_chippingSkin.Setup(m_bakedChippingMesh, m_chippingMesh?.Material);
        m_chippingSkin.Chip(() =>
        {
            m_chipped = true;
            completeCallback?.Invoke();
        }, fastSlice);
    }

    public void FinishChipping()
    {
        ApplyColorToBlade(GameData.s_metalColor);
        m_chippingSkin?.StopSlicing();
        m_chippingSkin?.Show(true);
        m_chippingMesh?.Owner.SetActive(false);
    }

    /// <summary>
    /// The chipping mesh as it is shaped now (bent joints and all), in the chipping skin's frame, so that the chips
    /// lie exactly where the dull surface lay.
    /// </summary>
    Mesh BakeChippingMesh()
    {
        var source = m_chippingMesh?.Mesh ?? m_renderer?.Mesh;
        var baked = new Mesh("Chipping surface");
        if (source == null || m_chippingSkin == null)
            return baked;
        var from = (m_chippingMesh ?? m_renderer)!.Transform;
        var toSkin = from.LocalToWorld * m_chippingSkin.Transform.WorldToLocal;
        var normals = MeshBuilder.NormalMatrix(toSkin);
        baked.Vertices = source.Vertices.Select(v => Vector3.Transform(v, toSkin)).ToArray();
        baked.Normals = source.Normals.Select(n => Vector3.Normalize(Vector3.TransformNormal(n, normals))).ToArray();
        baked.Colours = (Colour[])source.Colours.Clone();
        baked.Uvs = source.Uvs;
        baked.Indices = source.Indices;
        baked.MarkChanged();
        return baked;
    }

    public int GetNumChips() => m_chippingSkin?.TotalNumChips ?? 0;

    public void ClearChips() => m_chippingSkin?.ClearChipsToProgress();

    public int GetNumImperfections() => m_imperfectionsCount;

    public int GetNumImperfectionsRemaining() => m_imperfections.Count(i => i.IsAlive && !i.Chipped());

    public bool HasBeenChipped() => m_chipped;

    public Vector3 GetWorldJointPos(int i) => m_joints[i].Position;

    public void SetOwner(JudgingArea.Slicer slicer) => m_owner = slicer;

    public void SetAttempts(int n) => m_attempts = n;

    public void ReduceNumAttempts() => m_attempts--;

    /// <summary>Hammering leaves nothing behind: the hot glow goes and the blade keeps its shape.</summary>
    public void RemoveHammeringComponents()
    {
    }

    void GenerateImperfections()
    {
        var model = AssetsConfig.Instance?.ImperfectionModel;
        if (model == null || m_renderer?.Mesh == null)
            return;
        var surface = m_renderer;
        // Offsets in the blade's own frame (y along the blade), so that the band means the same however the blade lies.
        var offsets = surface.Mesh.Vertices;
        for (var i = 0; i < m_imperfectionsCount; i++)
            GenerateImperfection(0.1f, 0.9f, offsets, model, surface);
        m_imperfectionsGenerated = true;
    }

    /// <summary>
    /// Whether a vertex lies on the blade's outline rather than on its face: further from the middle of its row than
    /// most of the half width. A blemish there would hang over the edge.
    /// </summary>
    static bool OnEdge(Vector3[] verts, Vector3 v, out float half)
    {
        float left = float.MaxValue, right = float.MinValue;
        foreach (var u in verts)
        {
            if (MathF.Abs(u.Y - v.Y) > 0.001f)
                continue;
            left = MathF.Min(left, u.X);
            right = MathF.Max(right, u.X);
        }

        half = (right - left) / 2f;
        return half <= 0f || MathF.Abs(v.X - (left + right) / 2f) > half * 0.7f;
    }

    void GenerateImperfection(float minYRange, float maxYRange, Vector3[] meshVerts, Template model, MeshRenderer surface)
    {
        if (meshVerts.Length == 0)
            return;
        float highY = 0, lowY = 0, highZ = 0, lowZ = 0;
        foreach (var v in meshVerts)
        {
            highY = MathF.Max(highY, v.Y);
            lowY = MathF.Min(lowY, v.Y);
            highZ = MathF.Max(highZ, v.Z);
            lowZ = MathF.Min(lowZ, v.Z);
        }

        var yMin = lowY + (highY - lowY) * minYRange;
        var yMax = highY - (1 - maxYRange) * (highY - lowY);
        var zInset = (highZ - lowZ) * 0.1f;
        var random = RandomSource.Shared;
        for (var attempt = 0; attempt < 100; attempt++)
        {
            var index = random.Range(0, meshVerts.Length);
            var v = meshVerts[index];
            if (v.Y < yMin || v.Y > yMax || v.Z < lowZ + zInset || v.Z > highZ - zInset || m_usedImperfectionIndices.Contains(index) || OnEdge(meshVerts, v, out var halfWidth))
                continue;
            var marker = model.Instantiate(surface.Transform.TransformPoint(v), surface.Transform.Rotation);
            var imperfection = marker.GetComponent<Imperfection>();
            if (imperfection != null)
                m_imperfections.Add(imperfection);
            marker.Transform.SetParent(surface.Transform, keepWorld: true);

            // On the blade's middle plane and just thicker than the blade there, so that the blemish shows on both
            // faces as a flat blotch, whichever face is up.
            marker.Transform.LocalPosition = new Vector3(v.X, v.Y, 0f);
            // Its size follows the blade's width there, so that it stays on the face of a narrow blade too.
            var size = halfWidth * IMPERFECTION_WIDTH;
            marker.Transform.LocalScale = new Vector3(size, size, 2f * MathF.Abs(v.Z) + IMPERFECTION_PROUD);
            imperfection?.Initialise(surface, index);
            m_usedImperfectionIndices.Add(index);
            return;
        }
    }
}

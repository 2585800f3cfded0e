/// <summary>The handle blank on a weapon: lathe pieces stacked from the recipe, carved by the handle station.</summary>
public sealed class Handle : Component
{
    public const string TOOL_HANDLE_ID = "tool_handle";
    const int CARVE_SPREAD = 9;
    const float CARVE_SLOPE = 0.06f;

    float m_totalHeight;
    [Authored] public Template? m_cylinderModel;
    [Authored] public Transform? m_meshContainer;
    [Authored] public Transform? m_targetContainer;
    [Authored(Optional = true)] public SceneObject? m_handleSprite;
    [Authored(Optional = true)] public SceneObject? m_fakeHandle;
    public HandleData? m_handleData;

    /// <summary>The grip's length on this weapon and the blank's radius scale: a recipe of any height fits the grip.</summary>
    public float m_gripLength = 1f;
    public float m_radiusScale = 0.35f;
    readonly List<CustomCylinder> m_cylinders = new();
    readonly List<float> m_heights = new();
    Camera? m_mainCamera;

    /// <summary>Where the guide stands from the blank's axis, as it was placed, turned with it to face the view.</summary>
    Vector3 m_guideOffset;

    public float TotalHeigh => m_totalHeight;

    public IReadOnlyList<CustomCylinder> Pieces => m_cylinders;

    protected override void OnCreate()
    {
        m_mainCamera = Camera.Main;
        if (m_handleSprite != null)
            m_guideOffset = m_handleSprite.Transform.LocalPosition;
    }

    protected override void OnStart()
    {
        Hide();
        TryActivateFakeHandle();
    }

    // After the lathe has turned the blank this frame: the guide faces the camera whatever the spin, turning only
    // about the blank's axis so that its outline stays along the blank and keeps the blank's proportions.
    protected override void OnLateUpdate()
    {
        if (m_handleSprite == null || !m_handleSprite.ActiveInHierarchy)
            return;
        m_mainCamera ??= Camera.Main;
        if (m_mainCamera == null)
            return;
        var view = Transform.InverseTransformDirection(m_mainCamera.Transform.Forward);
        if (view.X * view.X + view.Z * view.Z < 1e-6f)
            return;
        var turn = Angles.Euler(0f, MathF.Atan2(view.X, view.Z) * 180f / MathF.PI, 0f);
        m_handleSprite.Transform.LocalRotation = turn;
        m_handleSprite.Transform.LocalPosition = Vector3.Transform(m_guideOffset, turn);
    }

    public void TryActivateFakeHandle()
    {
        var usable = ToolUnlockManager.Instance.IsUsable(TOOL_HANDLE_ID);
        m_fakeHandle?.SetActive(!usable);
    }

    public void Show() => SetShown(true);

    public void Hide() => SetShown(false);

    void SetShown(bool shown)
    {
        m_meshContainer?.Owner.SetActive(shown);
        m_targetContainer?.Owner.SetActive(shown);
        m_handleSprite?.SetActive(shown);
    }

    public void HideGuide() => m_handleSprite?.SetActive(false);

    public void Generate(HandleData data)
    {
        m_handleData = data;
        Generate();
    }

    public void Generate()
    {
        Clean();
        m_totalHeight = 0f;
        if (m_handleData == null || m_cylinderModel == null || m_meshContainer == null)
            return;
        foreach (var piece in m_handleData.pieces)
        {
            m_heights.Add(m_totalHeight);
            var obj = m_cylinderModel.Instantiate(m_meshContainer);
            var cylinder = obj.GetOrAddComponent<CustomCylinder>();
            cylinder.Setup(piece.height, m_totalHeight == 0f);
            cylinder.Generate();
            if (piece.material != null)
                cylinder.SetMaterial(piece.material);
            obj.Transform.LocalPosition = new Vector3(0f, m_totalHeight, 0f);
            m_totalHeight += piece.height;
            m_cylinders.Add(cylinder);
        }

        m_meshContainer.LocalPosition = new Vector3(0f, -m_totalHeight, 0f);
        if (m_totalHeight > 0f)
            Transform.LocalScale = new Vector3(m_radiusScale, m_gripLength / m_totalHeight, m_radiusScale);
        if (m_handleSprite != null)
            m_handleSprite.GetComponent<HandleGuide>()?.SetProfile(m_handleData.guideProfile, m_totalHeight);
        if (m_handleData.targetHandle != null && m_targetContainer != null)
            m_handleData.targetHandle.Instantiate(m_targetContainer);
    }

    public void Clean()
    {
        m_cylinders.Clear();
        m_heights.Clear();
        DestroyChildren(m_meshContainer);
        DestroyChildren(m_targetContainer);
    }

    static void DestroyChildren(Transform? parent)
    {
        if (parent == null)
            return;
        foreach (var child in parent.Children.ToArray())
            child.Owner.Destroy();
    }

    public float GetHandleLength() => m_handleData?.pieces.Sum(p => p.height) ?? 0f;

    public Bounds GetHandleBounds()
    {
        var bounds = m_cylinders.Count > 0 ? m_cylinders[0].GetMeshBounds() : default;
        foreach (var c in m_cylinders.Skip(1))
            bounds = bounds.Encapsulate(c.GetMeshBounds());
        return bounds;
    }

    /// <summary>Detaches the target shape, keeping its world placement, so that it does not spin with the blank.</summary>
    public Transform? ExtractTargetColliders()
    {
        m_targetContainer?.SetParent(null, keepWorld: true);
        return m_targetContainer;
    }

    /// <summary>Cuts a V-shaped groove to radius p.x at height p.y (from the handle's origin, the top of the blank).</summary>
    public bool Carve(Vector3 relativePosition)
    {
        var cut = false;
        for (var i = 0; i < m_cylinders.Count; i++)
        {
            var piece = m_cylinders[i];
            var r = piece.GetIndex(relativePosition.Y + m_totalHeight - m_heights[i]);
            for (var j = -CARVE_SPREAD; j <= CARVE_SPREAD; j++)
            {
                var index = r + j;
                var width = relativePosition.X + Math.Abs(j) * CARVE_SLOPE;
                if (i > 0 && index < 0)
                    cut |= m_cylinders[i - 1].SculptIndex(index + m_cylinders[i - 1].HeightSegmentCount, width);
                else if (index >= piece.HeightSegmentCount && i + 1 < m_cylinders.Count)
                    cut |= m_cylinders[i + 1].SculptIndex(index - piece.HeightSegmentCount, width);
                else
                    cut |= piece.SculptIndex(index, width);
            }
        }

        return cut;
    }
}

/// <summary>Chooses which virtual camera drives the view during a round, and shakes the registered station cameras.</summary>
public sealed class VirtualCameraController : MonoSingleton<VirtualCameraController>
{
    /// <summary>
    /// The weapon camera ranks one above the working one, 11 against 10, so it can take the view
    /// while the working camera keeps its priority, and lowering it to 0 hands the view back.
    /// </summary>
    public const int WORKING_PRIORITY = 10;
    public const int WEAPON_PRIORITY = 11;
    public const int ASIDE_PRIORITY = 0;

    [Authored] public VirtualCamera? m_startCamera;
    [Authored] public VirtualCamera? m_weaponCamera;
    readonly List<CameraNoise> m_cameraNoises = new();
    readonly Dictionary<ForgeController.GameState, VirtualCamera> m_stateCameraReference = new();
    VirtualCamera? m_lastCamera;

    public override void Init() => m_lastCamera = m_startCamera;

    public VirtualCamera? LiveCamera => m_lastCamera;

    public void RegisterCameraWithID(ForgeController.GameState state, VirtualCamera microgameCamera, bool addToNoise)
    {
        // The first camera registered for a state keeps it until Clear; a later one is ignored
        // before its noise is touched.
        if (m_stateCameraReference.ContainsKey(state))
            return;
        m_stateCameraReference[state] = microgameCamera;
        if (addToNoise)
        {
            m_cameraNoises.Add(new CameraNoise(microgameCamera));
        }
        else if (microgameCamera.Noise != null)
        {
            // A camera outside the shake set never shakes: its noise stage stays silent.
            microgameCamera.Noise.AmplitudeGain = 0f;
            microgameCamera.Noise.FrequencyGain = 0f;
        }
    }

    public VirtualCamera? GetCamera(ForgeController.GameState state) => m_stateCameraReference.GetValueOrDefault(state);

    public void TryChangeCameraToMicrogame(ForgeController.GameState newMicrogameState)
    {
        // A state with no registered camera leaves the present view as it is.
        if (m_stateCameraReference.TryGetValue(newMicrogameState, out var camera))
            SetCamera(camera);
    }

    public void SetCamera(VirtualCamera? newCamera)
    {
        // The old camera is lowered before the new one is raised, so setting the same camera again
        // ends at 10, not 0. The alive check covers a camera destroyed since it was set.
        if (m_lastCamera != null && m_lastCamera.IsAlive)
            m_lastCamera.Priority = ASIDE_PRIORITY;
        if (newCamera != null)
        {
            newCamera.Priority = WORKING_PRIORITY;
            // Behind full black the view cuts: a sweep across the smithy would show once the fade clears.
            if (BlackFadeTransition.AtFullBlack)
                StartRoutine(CutTo(newCamera));
        }

        // With null the previous camera is still set aside, and LiveCamera is then null.
        m_lastCamera = newCamera;
    }

    static IEnumerator CutTo(VirtualCamera camera)
    {
        // The camera's own blend must be read before the cut overwrites it, since it is put back a
        // frame later.
        var blend = camera.BlendIn;
        camera.BlendIn = CameraBlend.Cut;
        // The rig takes the new camera at the end of this frame; its own blend is back for the next change.
        yield return null;
        if (camera.IsAlive)
            camera.BlendIn = blend;
    }

    public void SetStartCamera() => SetCamera(m_startCamera);

    public void TryUseWeaponCamera(float duration = 1f)
    {
        if (m_weaponCamera == null)
            return;
        // m_lastCamera is left alone here, so SetCamera and LiveCamera go on working with the
        // camera beneath the weapon view.
        m_weaponCamera.Priority = WEAPON_PRIORITY;
        // The follow target is taken once, at this call; a later SetCamera does not move it.
        m_weaponCamera.Follow = m_lastCamera?.Transform;
        StartRoutine(LowerWeaponCamera(duration));
    }

    System.Collections.IEnumerator LowerWeaponCamera(float duration)
    {
        yield return Wait.Seconds(duration);
        if (m_weaponCamera != null)
            m_weaponCamera.Priority = ASIDE_PRIORITY;
    }

    public void SetWeapon(Weapon? weapon)
    {
        if (m_weaponCamera != null)
            m_weaponCamera.LookAt = weapon?.Transform;
    }

    public void AddNoise(ForgeController.GameState gameState, float noiseAmount)
    {
        if (!m_stateCameraReference.TryGetValue(gameState, out var camera))
            return;
        // A camera registered without addToNoise is found by state but has no entry here, so the
        // call does nothing for it.
        foreach (var noise in m_cameraNoises)
        {
            if (noise.Camera == camera)
            {
                noise.AddNoise(noiseAmount);
                return;
            }
        }
    }

    public void Clear()
    {
        // Both collections go together, so no shake is updated for a camera whose state is
        // forgotten, and every state can be registered anew.
        m_stateCameraReference.Clear();
        m_cameraNoises.Clear();
    }

    protected override void OnUpdate()
    {
        foreach (var noise in m_cameraNoises)
            noise.Update(Time.DeltaTime);
    }
}

/// <summary>The shake of one registered station camera: its editor gains, switched on for a requested time.</summary>
public sealed class CameraNoise
{
    float m_timer;
    readonly CameraNoiseStage? m_noiseComponent;
    readonly VirtualCamera m_camera;
    readonly float m_frequency;
    readonly float m_amplitude;

    public CameraNoise(VirtualCamera camera)
    {
        m_camera = camera;
        m_noiseComponent = camera.Noise;
        if (m_noiseComponent != null)
        {
            m_frequency = m_noiseComponent.FrequencyGain;
            m_amplitude = m_noiseComponent.AmplitudeGain;
            m_noiseComponent.FrequencyGain = 0f;
            m_noiseComponent.AmplitudeGain = 0f;
        }
    }

    public VirtualCamera Camera => m_camera;

    /// <summary>A new shake replaces the time left; it does not add to it.</summary>
    public void AddNoise(float amount) => m_timer = amount;

    public void Update(float deltaTime)
    {
        if (m_noiseComponent == null)
            return;
        if (m_timer > 0f)
        {
            m_timer -= deltaTime;
            m_noiseComponent.AmplitudeGain = m_amplitude;
            m_noiseComponent.FrequencyGain = m_frequency;
        }
        else
        {
            m_noiseComponent.AmplitudeGain = 0f;
            m_noiseComponent.FrequencyGain = 0f;
        }
    }
}

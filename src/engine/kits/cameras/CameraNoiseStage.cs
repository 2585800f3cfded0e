namespace Vorlic.Engine.Kits.Cameras;

/// <summary>
/// Shakes a virtual camera's output with smooth noise: a profile of amplitudes (units and degrees) and
/// frequencies (per second), scaled by an amplitude gain and a frequency gain. Gains of 0 are still.
/// </summary>
[Serializable]
public sealed class CameraNoiseStage
{
    float m_time;

    public float AmplitudeGain { get; set; } = 1f;

    public float FrequencyGain { get; set; } = 1f;

    /// <summary>Largest shift along each axis, in world units, at a gain of 1.</summary>
    public Vector3 PositionAmplitude { get; set; } = new(0.05f, 0.05f, 0f);

    /// <summary>Largest turn about each axis, in degrees, at a gain of 1.</summary>
    public Vector3 RotationAmplitude { get; set; } = new(1.5f, 1.5f, 0.5f);

    public float Frequency { get; set; } = 8f;

    public int Seed { get; set; } = 17;

    internal CameraState Apply(CameraState state, float deltaTime)
    {
        m_time += deltaTime * FrequencyGain * Frequency;
        if (AmplitudeGain == 0f)
            return state;
        var shift = new Vector3(Noise(0), Noise(1), Noise(2)) * PositionAmplitude * AmplitudeGain;
        var turn = new Vector3(Noise(3), Noise(4), Noise(5)) * RotationAmplitude * AmplitudeGain;
        return state with
        {
            Position = state.Position + Vector3.Transform(shift, state.Rotation),
            Rotation = Quaternion.Normalize(state.Rotation * Angles.Euler(turn)),
        };
    }

    // Gradient noise in one dimension, a channel a lane: smooth, repeatable, in about [-1, 1].
    float Noise(int channel)
    {
        var x = m_time + channel * 31.7f;
        var i = (int)MathF.Floor(x);
        var f = x - i;
        var g0 = Gradient(i, channel);
        var g1 = Gradient(i + 1, channel);
        var fade = f * f * f * (f * (f * 6f - 15f) + 10f);
        return 2f * (g0 * f + (g1 * (f - 1f) - g0 * f) * fade);
    }

    float Gradient(int i, int channel)
    {
        unchecked
        {
            var h = (uint)(i * 374761393 + channel * 668265263 + Seed * 982451653);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFF) / 32767.5f - 1f;
        }
    }
}

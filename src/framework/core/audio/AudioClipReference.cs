using Vorlic.Engine.Audio;

namespace ZVAudio;

/// <summary>A clip with the volume it is played at.</summary>
[Serializable]
public sealed class AudioClipReference
{
    public AudioClip? audioClip;
    public float volume = 1f;
}

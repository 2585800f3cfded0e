/*
 * Makes the audio manager and initialises it before publishing it, so users of Umbrella find its
 * set-up already done.
 */
using ZVAudio;
using ZVAudio.Interface;

namespace ZVCore;

public sealed partial class Bootstrap
{
    [Authored]
    public AudioInterface? m_audioInterface;

    AudioManager? m_audioManager;

    partial void BootAudio()
    {
        m_audioManager = new AudioManager();
        m_audioManager.Initialise(m_audioInterface);
        Umbrella.InitialiseAudioUmbrella(m_audioManager);
    }
}

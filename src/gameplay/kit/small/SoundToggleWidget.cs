using Vorlic.Engine.Scene;
using ZVCore;

namespace ZVGameplay;

/// <summary>A music switch whose two faces show whether music is on; pressing it sets music and effects together.</summary>
public sealed class SoundToggleWidget : Component
{
    [Authored]
    public SceneObject? m_on;
    [Authored]
    public SceneObject? m_off;

    protected override void OnStart() => UpdateVisuals();

    public void UpdateVisuals()
    {
        var music = Umbrella.Audio.MusicEnabled;
        m_on?.SetActive(music);
        m_off?.SetActive(!music);
    }

    public void OnMusicTooglePressed()
    {
        var enabled = !Umbrella.Audio.MusicEnabled;
        Umbrella.Audio.MusicEnabled = enabled;
        Umbrella.Audio.SFXEnabled = enabled;
        UpdateVisuals();
    }
}

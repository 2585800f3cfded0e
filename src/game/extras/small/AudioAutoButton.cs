using Vorlic.Engine.Input;

/// <summary>
/// Gives every pressed button its click without wiring one to each: after a press lands on a selectable element,
/// the sound list's button clip plays once, unless the element is tagged to stay quiet.
/// </summary>
public sealed class AudioAutoButton : Component
{
    public const string DONT_TRIGGER_AUTO_SOUND_TAG = GameTags.DontTriggerAutoButtonSound;

    // After every other component, so that this frame's press has selected its element.
    protected override void OnLateUpdate()
    {
        var audio = Umbrella.Audio;
        if (audio is not { SFXEnabled: true } || audio.AudioSoundList?.AutoButton is not { audioClip: not null } clip || !Pointer.Down)
            return;
        var selected = EventSystem.Current?.Selected;
        if (selected == null || selected.GetComponent<Selectable>() == null || selected.CompareTag(DONT_TRIGGER_AUTO_SOUND_TAG))
            return;
        audio.PlayOneShotSFX(clip, 1f, 2, 1f);
    }
}

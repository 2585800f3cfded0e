/*
 * Supplies the sound that Close plays before the "Outro" state starts; without audio or a sound
 * list the popup closes silently.
 */
namespace ZVCore.UI;

public abstract partial class PopUpBase
{
    partial void PlayCloseSound()
    {
        if (Umbrella.Audio?.AudioSoundList is { } list)
            Umbrella.Audio.PlaySFX(list.ButtonNegative);
    }
}

/*
 * Keeps the sounds as public fields so that All can list them by reflection, taking each name from
 * its field. All casts every public field to AudioClipReference, so adding a public field of
 * another type would make it throw.
 */
namespace ZVAudio;

/// <summary>The named clips that the framework and the game play.</summary>
public sealed class AudioSoundList
{
    /// <summary>
    /// Entries start as references without a clip, not as null, so playing an unset one ends at the
    /// null-clip check.
    /// </summary>
    public AudioClipReference Example = new();
    public AudioClipReference ButtonPositive = new();
    public AudioClipReference ButtonNegative = new();
    public AudioClipReference AutoButton = new();
    public AudioClipReference UpgradeButton = new();
    public AudioClipReference Talk = new();
    public AudioClipReference NewRecord = new();
    public AudioClipReference PrizeBoxCoins = new();
    public AudioClipReference PrizeBoxTopReward = new();
    public AudioClipReference PrizeBoxKeyUnlocked = new();
    public AudioClipReference ProgressRewardTargetHit = new();
    public AudioClipReference MusicMain = new();
    public AudioClipReference MusicMenu = new();

    /// <summary>Every entry with its name, in the list's order.</summary>
    public IEnumerable<(string Name, AudioClipReference Clip)> All() =>
        typeof(AudioSoundList).GetFields().Select(f => (f.Name, (AudioClipReference)f.GetValue(this)!));
}

/*
 * Groups two upper-case switch keys under the bucket key "Audio", which carries no BUCKET_ prefix.
 */
namespace ZVCore.SaveData;

/// <summary>The music and sound-effect switches.</summary>
public sealed class BucketAudio : BucketBase
{
    public override string GetBucketKey() => "Audio";

    public override void AddKeys(Dictionary<string, BucketBase> keyBucketDict) =>
        Register(keyBucketDict, "MUSIC_ENABLED", "SFX_ENABLED");
}

namespace Vorlic.Engine.Animation;

/// <summary>
/// What a layer plays: the state's name hash, its normalised time (1.0 is one pass; it goes on past 1 for a clip
/// that does not loop), the length of one pass in seconds and the playback speed.
/// </summary>
public readonly record struct AnimatorStateInfo(int ShortNameHash, float NormalizedTime, float Length, float Speed, bool Loop, bool HasClip)
{
    public bool IsName(string name) => Animator.StringToHash(name) == ShortNameHash;
}

namespace Vorlic.Engine.Media;

/// <summary>Where a video's sound goes.</summary>
public enum VideoAudioOutput
{
    /// <summary>Nowhere: the video is silent.</summary>
    None,

    /// <summary>Straight to the mix, through a source the player keeps for itself.</summary>
    Direct,

    /// <summary>Through the <see cref="Audio.AudioSource"/> given with <see cref="VideoPlayer.SetTargetAudioSource"/>.</summary>
    AudioSource,
}

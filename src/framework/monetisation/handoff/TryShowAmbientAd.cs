
namespace ZVGameplay;

/// <summary>Places a cross-promotion ambient ad under its parent, or under itself when none is set, when it starts.</summary>
public sealed class TryShowAmbientAd : Component
{
    [Authored(Optional = true)]
    public Transform? m_parent;

    protected override void OnStart() => AmbientAds.TryShowCrossPromotionAmbient(m_parent ?? Transform);
}

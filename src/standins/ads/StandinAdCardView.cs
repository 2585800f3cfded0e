namespace Vorlic.Standins.Ads;

/// <summary>Builds what the player sees of a stand-in card or strip.</summary>
static class StandinAdCardView
{
    public static void Build(StandinAdCard card)
    {
    }

    public static void BuildBanner(StandinBannerStrip strip)
    {
    }
}

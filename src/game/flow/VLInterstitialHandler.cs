/// <summary>Paces the interstitials that the game asks for between stations and after a round.</summary>
public static class VLInterstitialHandler
{
    public const string MINIGAMES_COMPLETE_KEY = "minigames_complete";

    /// <summary>
    /// Between stations an interstitial comes once the finished-station count reaches the threshold; every other
    /// location always asks. <paramref name="callback"/> runs once the flow ends, at once when none is asked for.
    /// </summary>
    public static void TryShowAd(string location, Action callback)
    {
        var count = Zorvan.GetInt(MINIGAMES_COMPLETE_KEY, 0);
        var threshold = VorlicSettingsSource.Current.showIntEveryXMinigames;
        var isMinigame = location == AdLocations.Intersitial.MINIGAME;
        if (!isMinigame || count >= threshold)
        {
            Zorvan.ShowInterstitialAd(location, callback);
            if (isMinigame)
                Zorvan.SetInt(MINIGAMES_COMPLETE_KEY, 0);
            return;
        }

        callback();
    }

    /// <summary>Counts one more finished station.</summary>
    public static void CountFinishedStation() => Zorvan.IncrementAndSetInt(MINIGAMES_COMPLETE_KEY);
}

using ZVCore;
using ZVHaptics.Haptics;

/// <summary>
/// The static facade through which the game and the gameplay kit use the framework. Each member forwards to an access
/// object of <see cref="Umbrella"/>; the services add their own members in their own parts of this class.
/// </summary>
public static partial class Zorvan
{
    public static int GetInt(string bucketKey, int defaultValue, string? subKey = null) => Umbrella.Core.GetInt(bucketKey, defaultValue, subKey);

    public static void SetInt(string bucketKey, int value, string? subKey = null) => Umbrella.Core.SetInt(bucketKey, value, subKey);

    public static float GetFloat(string bucketKey, float defaultValue, string? subKey = null) => Umbrella.Core.GetFloat(bucketKey, defaultValue, subKey);

    public static void SetFloat(string bucketKey, float value, string? subKey = null) => Umbrella.Core.SetFloat(bucketKey, value, subKey);

    public static bool GetBool(string bucketKey, bool defaultValue, string? subKey = null) => Umbrella.Core.GetBool(bucketKey, defaultValue, subKey);

    public static void SetBool(string bucketKey, bool value, string? subKey = null) => Umbrella.Core.SetBool(bucketKey, value, subKey);

    public static long GetLong(string bucketKey, long defaultValue, string? subKey = null) => Umbrella.Core.GetLong(bucketKey, defaultValue, subKey);

    public static void SetLong(string bucketKey, long value, string? subKey = null) => Umbrella.Core.SetLong(bucketKey, value, subKey);

    public static string GetString(string bucketKey, string defaultValue, string? subKey = null) => Umbrella.Core.GetString(bucketKey, defaultValue, subKey);

    public static void SetString(string bucketKey, string value, string? subKey = null) => Umbrella.Core.SetString(bucketKey, value, subKey);

    public static List<T> GetList<T>(string bucketKey, string? subKey = null) => Umbrella.Core.GetList<T>(bucketKey, subKey);

    public static void SetList<T>(string bucketKey, List<T>? value, string? subKey = null) => Umbrella.Core.SetList(bucketKey, value, subKey);

    public static Dictionary<TKey, TValue> GetDictionary<TKey, TValue>(string bucketKey, string? subKey = null) where TKey : notnull =>
        Umbrella.Core.GetDictionary<TKey, TValue>(bucketKey, subKey);

    public static void SetDictionary<TKey, TValue>(string bucketKey, Dictionary<TKey, TValue>? value, string? subKey = null) where TKey : notnull =>
        Umbrella.Core.SetDictionary(bucketKey, value, subKey);

    /// <summary>Reads the integer (default 0), adds the increment, stores and returns the sum.</summary>
    public static int IncrementAndSetInt(string bucketKey, string? subKey = null, int increment = 1)
    {
        var sum = GetInt(bucketKey, 0, subKey) + increment;
        SetInt(bucketKey, sum, subKey);
        return sum;
    }

    /// <summary>Writes every changed save bucket and flushes the store.</summary>
    public static void Save() => Umbrella.Core.SaveBucketData();

    /// <summary>False after showing the force-connection popup; true when play may go on.</summary>
    public static bool CheckCanPlay(Action? closeCallback = null) => Umbrella.Core.CheckForConnectionToPlay(closeCallback);

    public static bool IsInAirplaneMode() => Umbrella.Core.IsAirplaneMode();

    public static bool ShowIAPS() => true;

    public static string GetLocalisedText(string key) => Umbrella.Localisation.GetLocalisedString(key);

    /// <summary>The localised text as a composite format, with the arguments in place of "{0}", "{1}" and so on.</summary>
    public static string GetLocalisedText(string key, params object[] formatting)
    {
        var text = GetLocalisedText(key);
        try
        {
            return string.Format(CultureInfo.CurrentCulture, text, formatting);
        }
        catch (FormatException)
        {
            // A text whose placeholders do not fit the arguments is shown as it stands rather than lost.
            return text;
        }
    }

    public static void SendEvent(string eventName)
    {
    }

    public static void TriggerHaptics(HapticsManager.HapticType type) => Umbrella.Haptics.Trigger(type);

    public static void TriggerHapticsBurst(int hapticBurstAmount = 15, float timeBetweenHapticsBurst = 0.1f,
        HapticsManager.HapticType hapticType = HapticsManager.HapticType.MEDIUM, bool useRealTime = false) =>
        Umbrella.Haptics.TriggerBurst(hapticBurstAmount, timeBetweenHapticsBurst, hapticType, useRealTime);

    public static void RecordNewPlay() => Umbrella.Core.GetUseStats()?.RecordANewPlay();

    public static void ShowPopUpInfo(Action? closedCallback = null, string? overrideBodyText = null) =>
        Umbrella.Core.ShowPopUpInfo(closedCallback, overrideBodyText);
}

namespace ZVServer.Requests;

/// <summary>How a house-ad campaign entry is served.</summary>
public enum CampaignType
{
    ORDERED = 0,
    TESTING = 1,
    BOOST = 2,
    DISABLED = 3,
}

/// <summary>The format of a house ad.</summary>
public enum AdType
{
    INTERSTITIAL = 0,
    REWARD = 1,
    BANNER = 2,
    BIG_BANNER = 3,
}

/// <summary>The orientation a house ad is made for.</summary>
public enum Orientation
{
    PORTRAIT = 0,
    LANDSCAPE = 1,
}

/// <summary>The kind of file a house-ad stage shows.</summary>
public enum AssetType
{
    HTML5 = 0,
    GIF = 1,
    JPG = 2,
    MP4 = 3,
    PNG = 4,
}

/// <summary>The timers a house-ad stage can carry.</summary>
public enum TimerType
{
    CLOSE = 0,
    SKIP = 1,
    DURATION = 2,
}

/// <summary>Reads a campaign entry's type from its exact text.</summary>
public static class XPromoCampaignExtensions
{
    public static CampaignType GetCampaignType(this XPromoCampaign campaign) => campaign.type switch
    {
        "ml" => CampaignType.ORDERED,
        "testing" => CampaignType.TESTING,
        "boost" => CampaignType.BOOST,
        _ => CampaignType.DISABLED,
    };

    /// <summary>The campaign's public fields by their names, for the debug views; null when they cannot be written.</summary>
    public static JsonTable? GetHashtable(this XPromoCampaign campaign) => PublicFields.Of(campaign);
}

/// <summary>Reads a creative's kind, orientation, stage assets and timers from their exact texts.</summary>
public static class XPromoCreativeExtensions
{
    public static AdType GetAdType(this XPromoCreative creative) => creative.adType switch
    {
        "int" => AdType.INTERSTITIAL,
        "rv" => AdType.REWARD,
        "bigban" => AdType.BIG_BANNER,
        _ => AdType.BANNER,
    };

    public static Orientation GetOrientation(this XPromoCreative creative) =>
        creative.orientation == "landscape" ? Orientation.LANDSCAPE : Orientation.PORTRAIT;

    public static AssetType GetAssetType(this XPromoCreative.Stage stage) => stage.assetType switch
    {
        "gif" => AssetType.GIF,
        "jpg" => AssetType.JPG,
        "mp4" => AssetType.MP4,
        "png" => AssetType.PNG,
        _ => AssetType.HTML5,
    };

    /// <summary>The ms of the stage's first timer of that kind; -1 when it has none.</summary>
    public static int GetTimerValue(this XPromoCreative.Stage stage, TimerType timerType)
    {
        var key = timerType.ToString().ToLowerInvariant();
        return stage.timers?.FirstOrDefault(t => t?.key == key) is { } timer ? timer.value : -1;
    }

    /// <summary>The creative's public fields by their names, for the debug views; null when they cannot be written.</summary>
    public static JsonTable? GetHashtable(this XPromoCreative creative) => PublicFields.Of(creative);
}

/// <summary>An object's public fields, written by the record serialiser and read back by the back end's codec.</summary>
static class PublicFields
{
    static readonly System.Text.Json.JsonSerializerOptions s_options = new() { IncludeFields = true };

    public static JsonTable? Of(object value)
    {
        try
        {
            return JSON.JsonDecode(System.Text.Json.JsonSerializer.Serialize(value, value.GetType(), s_options)) as JsonTable;
        }
        catch (Exception e) when (e is NotSupportedException or System.Text.Json.JsonException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }
}

/// <summary>Reads the named rules of a cross-promotion location.</summary>
public static class CrossPromotionLocationExtension
{
    /// <summary>The rule as T; the fallback when it is missing, null, or of another type.</summary>
    public static T GetParam<T>(this CrossPromotionLocationInfo info, string key, T fallback) =>
        info.customSettings?.Get(key) switch
        {
            T value => value,
            long l when typeof(T) == typeof(int) && l is >= int.MinValue and <= int.MaxValue => (T)(object)(int)l,
            _ => fallback,
        };
}

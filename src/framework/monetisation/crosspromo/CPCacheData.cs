namespace ZVCrossPromotion.CrossPromotion;

/// <summary>One downloaded video: its address as the ad gives it, when it was fetched or last used (epoch seconds), its extension.</summary>
public readonly record struct CPCacheData(string URL, long timeStamp, string format);

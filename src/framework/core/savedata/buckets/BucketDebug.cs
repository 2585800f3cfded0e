/*
 * Keeps the debugger's settings under one key, debugger_settings, which it passes to Register for
 * BUCKET_DEBUG.
 */
namespace ZVCore.SaveData;

/// <summary>The debugger's stored switches.</summary>
public sealed class BucketDebug : BucketBase
{
    public override string GetBucketKey() => "BUCKET_DEBUG";

    public override void AddKeys(Dictionary<string, BucketBase> keyBucketDict) =>
        Register(keyBucketDict, "debugger_settings");
}

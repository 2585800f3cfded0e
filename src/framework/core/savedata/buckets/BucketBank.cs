namespace ZVCore.SaveData;

/// <summary>A bank bucket that is never created, so its entries always read as defaults.</summary>
public sealed class BucketBank : BucketBase
{
    public override string GetBucketKey() => "BUCKET_BANK";

    public override void AddKeys(Dictionary<string, BucketBase> keyBucketDict) =>
        Register(keyBucketDict, "bank_currency_ammount", "bank_currency_gift_registration");
}

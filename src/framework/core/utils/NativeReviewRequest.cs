namespace ZVCore.Utils;

/// <summary>The place of the platform's in-app review; here it asks for nothing and calls neither callback.</summary>
public static class NativeReviewRequest
{
    public static IEnumerator RequestReview(Action? failedCallback, Action? showedCallback)
    {
        yield return null;
    }
}

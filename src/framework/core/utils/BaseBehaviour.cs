namespace ZVCore.Utils;

/// <summary>
/// The framework's base component: it starts web-image requests for its subclasses and cancels the outstanding ones
/// when it is destroyed. Subclasses that override <see cref="OnDestroy"/> call the base.
/// </summary>
public abstract class BaseBehaviour : Component
{
    List<string>? m_imageRequests;

    /// <summary>Requests an image by address; a request under a cancel key is cancelled when this is destroyed.</summary>
    protected void ImageRequest(string url, Action<WebImage.ServerImage> success, Action<string>? failed = null,
        Action<WebImage.ProgressResponse>? progress = null, string cancelKey = WebImage.DEFAULT_URL_CANCEL_KEY, float requestTimeout = -1f)
    {
        if (!string.IsNullOrEmpty(cancelKey))
            (m_imageRequests ??= new List<string>()).Add(cancelKey);
        WebImage.Request(url, success, failed, progress, cancelKey, requestTimeout);
    }

    protected void CancelRequests()
    {
        if (m_imageRequests == null)
            return;
        foreach (var key in m_imageRequests)
            WebImage.CancelRequest(key);
        m_imageRequests.Clear();
    }

    protected override void OnDestroy() => CancelRequests();
}

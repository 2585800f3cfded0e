/*
 * Two independent pairs of builder and sender, one for the cross-promotion configuration and one
 * for the house-ad campaigns. A manager calls the sender, which creates options and passes its
 * delegate's methods as callbacks; the builder makes a GET request and queues it. Fetched and
 * cached answers reach the delegate as unopened handlers on separate methods, and failures arrive
 * without their error table.
 */
using ZVServer.Server;

namespace ZVServer.Requests;

/// <summary>Builds the cross-promotion configuration request.</summary>
public static class CrossPromotionRequest
{
    public static string RequestCrossPromotion(BaseOptions options, Action<JsonTable>? errorCallback, Action<ResponseObjectHandler?>? successCallback,
        Action<ResponseObjectHandler>? cacheCallback)
    {
        var request = RequestBuilding.Make("GET", "cross-promotion", options);
        // Must be set before Queue hands the request over.
        request.cacheToDisk = true;
        return RequestBuilding.Queue(request, options, errorCallback, successCallback, cacheCallback);
    }
}

/// <summary>Builds the house-ad campaign query, which names the framework version it speaks.</summary>
public static class XPromoRequest
{
    /// <summary>
    /// The options are passed twice for different reasons: Make takes the request arguments from
    /// them, and Queue takes the group id and cache age.
    /// </summary>
    public static string RequestXPromo(XPromoOptions xPromoOptions, Action<JsonTable>? errorCallback, Action<ResponseObjectHandler?>? successCallback,
        Action<ResponseObjectHandler>? cacheCallback) =>
        RequestBuilding.Queue(RequestBuilding.Make("GET", "xpromo/query", xPromoOptions), xPromoOptions, errorCallback, successCallback, cacheCallback);

    /// <summary>The base arguments and the framework version.</summary>
    public sealed class XPromoOptions : BaseOptions
    {
        readonly string m_version;

        public XPromoOptions(string version) => m_version = version;

        /// <summary>
        /// The base arguments are written first and the version is added to them; without the base
        /// call the query would carry the version alone.
        /// </summary>
        public override void UpdateArgs(JsonTable args)
        {
            base.UpdateArgs(args);
            args["zorvan_sdk_version"] = m_version;
        }
    }
}

/// <summary>Asks for the cross-promotion configuration for the cross-promotion manager.</summary>
public sealed class CrossPromotionServer : BaseServer
{
    readonly IDelegate m_delegate;

    public CrossPromotionServer(IDelegate myDelegate) => m_delegate = myDelegate;

    /// <summary>What the cross-promotion manager is told.</summary>
    public interface IDelegate
    {
        void GetCrossPromotionSuccess(ResponseObjectHandler? handler);

        void GetCrossPromotionCache(ResponseObjectHandler handler);

        void GetCrossPromotionFailed();
    }

    /// <summary>
    /// The caller chooses the cache age, but the group id is left at the BaseOptions default
    /// instead of this sender's own.
    /// </summary>
    public void GetCrossPromotion(int cacheTimeout) =>
        CrossPromotionRequest.RequestCrossPromotion(new BaseOptions { cacheTimeOut = cacheTimeout }, _ => m_delegate.GetCrossPromotionFailed(),
            m_delegate.GetCrossPromotionSuccess, m_delegate.GetCrossPromotionCache);
}

/// <summary>Asks for the house-ad campaign set for the house-ad manager.</summary>
public sealed class XPromoServer : BaseServer
{
    readonly IDelegate m_delegate;

    public XPromoServer(IDelegate myDelegate) => m_delegate = myDelegate;

    /// <summary>What the house-ad manager is told.</summary>
    public interface IDelegate
    {
        void GetXPromoFromServerSuccess(ResponseObjectHandler? handler);

        void GetXPromoCacheFromServer(ResponseObjectHandler handler);

        void GetXPromoFromServerFail();
    }

    /// <summary>
    /// Only the version is set, so both the cache age and the group id stay at their defaults,
    /// unlike the configuration request above, which sets an age.
    /// </summary>
    public void GetXPromo(string version) =>
        XPromoRequest.RequestXPromo(new XPromoRequest.XPromoOptions(version), _ => m_delegate.GetXPromoFromServerFail(),
            m_delegate.GetXPromoFromServerSuccess, m_delegate.GetXPromoCacheFromServer);
}

namespace ZVServer.Requests;

/// <summary>The arguments every listing request carries, and the queue's cache time and group for it.</summary>
public class BaseOptions
{
    public int limit = 1000;
    public int hitsSize = -1;
    public int orderSize = -1;
    public string? sortBy = "new";
    public string? filterBy;
    public string? queryText;

    /// <summary>How old a stored answer may be, in ms, to answer without sending.</summary>
    public int cacheTimeOut;
    public string? requestGroupId;
    public bool ditchRequestIfCanceled;

    public virtual void UpdateArgs(JsonTable args)
    {
        args["limit"] = limit;
        if (sortBy != null)
            args["sort_by"] = sortBy;
        if (hitsSize >= 0)
            args["hits_size"] = hitsSize;
        if (orderSize >= 0)
            args["order_size"] = orderSize;
        if (queryText != null)
            args["query_text"] = queryText;
        if (filterBy != null)
            args["filter_by"] = filterBy;
    }

    public JsonTable Args()
    {
        var args = new JsonTable();
        UpdateArgs(args);
        return args;
    }
}

using ZVServer.Server;

namespace ZVServer.Requests;

/// <summary>
/// Base of every object that the back end sends, the object cache keeps or the client uploads. Each class declares
/// once, in <see cref="AddMappings"/>, which JSON key fills which field; one generic parser fills an object from a
/// decoded table and one writer turns it back into a table.
/// </summary>
public abstract class ServerObjectBase
{
    /// <summary>The logging switch of the class; the mapping logs nothing.</summary>
    public static bool s_enableLogs;

    static bool s_debugMappingShouldHaveBeenSet;

    [NonSerialized]
    protected JsonTable? m_responseData;

    [NonSerialized]
    QueueItem? m_dependantQueueItem;

    [NonSerialized]
    protected bool m_populated;

    [NonSerialized]
    protected bool m_writeToDisk;

    protected ServerObjectBase()
    {
        if (ServerObjectMappings.CreateNewType(GetType()))
            AddMappings();
    }

    /// <summary>A queue item that depends on this object; nothing sets it but the hook itself.</summary>
    public QueueItem? QueueItemDependancy
    {
        get => m_dependantQueueItem;
        set => m_dependantQueueItem = value;
    }

    public virtual bool IsNewer(ServerObjectBase? cacheData) => true;

    public virtual void Initialise(string objectID)
    {
    }

    protected abstract void AddMappings();

    public virtual void ParseResponePartial(JsonTable responseData, bool initEmptyArrays)
    {
    }

    public virtual string? GetObjectID() => null;

    /// <summary>The ids of the cached documents that this one needs beside it; none by default.</summary>
    public virtual string[]? GetCacheDependecies()
    {
        Populate();
        return null;
    }

    protected void AddMapping(string serverKey, string field, bool uploadable) =>
        ServerObjectMappings.AddMapping(GetType(), serverKey, field, uploadable);

    public void ParseResponse(JsonTable responseData, bool populateNow)
    {
        m_responseData = responseData;
        if (populateNow)
        {
            ServerObjectParser.ParseResponseForKeys(this, responseData, initEmptyArrays: false);
            m_populated = true;
        }
        else
        {
            ParseResponePartial(responseData, false);
        }
    }

    public void Populate()
    {
        if (m_populated || m_responseData == null)
            return;
        ServerObjectParser.ParseResponseForKeys(this, m_responseData, initEmptyArrays: false);
        m_populated = true;
    }

    /// <summary>Marks the object filled, for objects the parser fills in place.</summary>
    internal void MarkPopulated(JsonTable table)
    {
        m_responseData = table;
        m_populated = true;
    }

    public JsonTable GenerateHashTable(bool onlyUploadableFields)
    {
        Populate();
        return ServerObjectWriter.Write(this, onlyUploadableFields, keepAbsent: false);
    }

    /// <summary>
    /// The table of the cache record: like <see cref="GenerateHashTable"/>, but an absent section or map stays
    /// absent, so that the copy read back is the object that was written.
    /// </summary>
    internal JsonTable GenerateRecordTable()
    {
        Populate();
        return ServerObjectWriter.Write(this, onlyUploadableFields: false, keepAbsent: true);
    }

    public void Clone(ServerObjectBase serverObject)
    {
        var table = serverObject.GenerateHashTable(false);
        m_responseData = table;
        ServerObjectParser.ParseResponseForKeys(this, table, initEmptyArrays: true);
        m_populated = true;
    }

    public void SetWriteToDisk() => m_writeToDisk = true;

    public bool ShouldWriteToDisk() => m_writeToDisk;

    public static void SetAllMappingsShouldNowBeCreated(bool created) => s_debugMappingShouldHaveBeenSet = created;

    public void Print(string msg, int system)
    {
    }
}

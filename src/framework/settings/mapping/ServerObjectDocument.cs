using ZVServer.Server;

namespace ZVServer.Requests;

/// <summary>
/// A top-level back-end object with an identity: what an answer lists as a hit or helper and what the object cache
/// keeps by id. Its update time decides whether a received copy replaces the cached one.
/// </summary>
public abstract class ServerObjectDocument : ServerObjectBase
{
    public string? objectID;
    public string? objectType;
    public long deletedOn;
    public long createdOn;
    public long updatedOn;

    /// <summary>Made on the client and not yet known to the back end.</summary>
    public bool isTempObject;

    /// <summary>True when this received copy should replace the cached one: strictly newer, unless the cached copy forbids it.</summary>
    public override bool IsNewer(ServerObjectBase? cacheData)
    {
        if (cacheData is not ServerObjectDocument cached)
            return true;
        if (cached.DisableOverwriteCache())
            return false;
        return cached.updatedOn < updatedOn;
    }

    public override void Initialise(string generatedID)
    {
        isTempObject = true;
        objectID = generatedID;
        objectType = ServerObjectFactory.GetObjectType(GetType());
    }

    protected override void AddMappings()
    {
        AddMapping("object_id", nameof(objectID), false);
        AddMapping("object_type", nameof(objectType), false);
        AddMapping("deleted_on", nameof(deletedOn), false);
        AddMapping("created_on", nameof(createdOn), false);
        AddMapping("updated_on", nameof(updatedOn), false);
    }

    public override void ParseResponePartial(JsonTable responseData, bool initEmptyArrays)
    {
        // A key table is made with the first object of its class: make one, so that the table stands.
        _ = new DocumentKeys();
        ServerObjectParser.FillKeys(this, typeof(DocumentKeys), responseData, initEmptyArrays);
    }

    public override string? GetObjectID() => objectID;

    public virtual bool DisableOverwriteCache() => false;

    /// <summary>Carries the key table of the document keys alone, for the partial parse.</summary>
    sealed class DocumentKeys : ServerObjectDocument
    {
    }
}

/// <summary>One target of the duel: its id in the remote order and its template.</summary>
public sealed class SliceableData
{
    [Authored]
    public string sliceableID = "";

    [Authored]
    public Template? sliceableObject;

    public override string ToString() => sliceableID;
}

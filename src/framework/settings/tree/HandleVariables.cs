/*
 * Holds three integers mapped to upper-case keys, starting at 50, 50 and 25 in a new object, with
 * no range check.
 */
using ZVServer.Requests;

namespace ZVGameSettings.GameSettings;

/// <summary>The handle station's power variables.</summary>
public sealed class HandleVariables : ServerObjectBase
{
    public int X = 50;
    public int Y = 50;
    public int Z = 25;

    protected override void AddMappings()
    {
        AddMapping("X", nameof(X), false);
        AddMapping("Y", nameof(Y), false);
        AddMapping("Z", nameof(Z), false);
    }
}

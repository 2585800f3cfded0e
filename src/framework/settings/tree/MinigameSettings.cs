/*
 * Gathers the numbers that tune the stations and the duel, with AddMappings pairing each field
 * with a same-named key. Fields with initialisers keep those values until something assigns them;
 * the others start at zero or null.
 */
using ZVServer.Requests;

namespace ZVGameSettings.GameSettings;

/// <summary>The tuning of the stations and of the duel.</summary>
public sealed class MinigameSettings : ServerObjectBase
{
    public int meltingMaxIngotsToSpawn;
    /// <summary>
    /// The point defaults climb with the grade: bad 10, ok 25, good 50, perfect 100.
    /// </summary>
    public int handlePointsOk = 25;
    public int handlePointsGood = 50;
    public int handlePointsPerfect = 100;
    public int handlePointsBad = 10;
    /// <summary>
    /// These defaults follow the points except at the bottom, where bad is 25 and so equals ok.
    /// </summary>
    public int handleCollidersGood = 50;
    public int handleCollidersOk = 25;
    public int handleCollidersPerfect = 100;
    public int handleCollidersBad = 25;
    public int slicingLoseIfXBelowOpponentPower;
    /// <summary>
    /// Null until assigned, so check it before indexing or taking its length; the same goes for
    /// sliceablesOrder.
    /// </summary>
    public int[]? slicingPowerQTEIncrease;
    public int rotaryMinPercentHitForFullPower;
    public int rotaryAwardPowerEveryXPercent;
    public int rotaryPercentOfHarderChips = 50;
    /// <summary>
    /// In milliseconds: IntroArea divides by 1000f, so 2500 gives a search of 2.5 seconds and the
    /// default 0 a wait of zero.
    /// </summary>
    public long introFindingOpponentsTimeMS;
    public int slicingChanceToSlice;
    public string[]? sliceablesOrder;
    public float slicingQTESpeed;
    /// <summary>
    /// Starts as an instance rather than null, though the type still allows null to be assigned
    /// later.
    /// </summary>
    public HandleVariables? handleVariables = new();

    protected override void AddMappings()
    {
        AddMapping("meltingMaxIngotsToSpawn", nameof(meltingMaxIngotsToSpawn), false);
        AddMapping("handlePointsGood", nameof(handlePointsGood), false);
        AddMapping("handlePointsOk", nameof(handlePointsOk), false);
        AddMapping("handlePointsPerfect", nameof(handlePointsPerfect), false);
        AddMapping("handlePointsBad", nameof(handlePointsBad), false);
        AddMapping("handleCollidersGood", nameof(handleCollidersGood), false);
        AddMapping("handleCollidersOk", nameof(handleCollidersOk), false);
        AddMapping("handleCollidersPerfect", nameof(handleCollidersPerfect), false);
        AddMapping("handleCollidersBad", nameof(handleCollidersBad), false);
        AddMapping("slicingLoseIfXBelowOpponentPower", nameof(slicingLoseIfXBelowOpponentPower), false);
        AddMapping("slicingPowerQTEIncrease", nameof(slicingPowerQTEIncrease), false);
        AddMapping("rotaryMinPercentHitForFullPower", nameof(rotaryMinPercentHitForFullPower), false);
        AddMapping("rotaryAwardPowerEveryXPercent", nameof(rotaryAwardPowerEveryXPercent), false);
        AddMapping("introFindingOpponentsTimeMS", nameof(introFindingOpponentsTimeMS), false);
        AddMapping("slicingChanceToSlice", nameof(slicingChanceToSlice), false);
        AddMapping("sliceablesOrder", nameof(sliceablesOrder), false);
        AddMapping("slicingQTESpeed", nameof(slicingQTESpeed), false);
        AddMapping("handleVariables", nameof(handleVariables), false);
        AddMapping("rotaryPercentOfHarderChips", nameof(rotaryPercentOfHarderChips), false);
    }
}

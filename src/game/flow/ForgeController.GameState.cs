public sealed partial class ForgeController
{
    /// <summary>One value per kind of station; also the index of the forge controller's state machine.</summary>
    public enum GameState
    {
        NONE = 0,
        METAL_POURING = 1,
        HAMMERING = 2,
        QUENCHING = 3,
        POLISHING = 4,
        JUDGING = 5,
        MOULD_SELECT = 6,
        METAL_SMELTING = 7,
        INTRO = 8,
        ROTARY = 9,
        HANDLE = 10,
        SIZE = 11,
    }
}

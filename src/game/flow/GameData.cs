/// <summary>The shared state of the round in play: both weapons, both powers, the chosen weapon and the metal colours.</summary>
public static class GameData
{
    public static Weapon? s_opponentWeapon;
    public static WeaponData? s_opponentWeaponData;
    public static Weapon? s_playerwWeapon;
    public static int s_opponentPower;
    public static int s_playerPower;
    public static string s_playerWeaponID = "";
    public static int s_opponentSwingCount;
    public static Colour s_metalColor;
    public static Colour s_fluidMetalColor;
    public static string s_lastMetalDropped = "";
    public static bool s_specialOpponentGame;

    /// <summary>Prepares a fresh level. The fluid colour and the last metal carry over, as nothing reads them before smelting sets them again.</summary>
    public static void Clean()
    {
        s_opponentWeaponData = null;
        s_opponentWeapon = null;
        s_playerwWeapon = null;
        s_opponentPower = 0;
        s_playerPower = 0;
        s_metalColor = Colour.White;
        s_playerWeaponID = "";
        s_opponentSwingCount = 0;
        s_specialOpponentGame = false;
    }

    /// <summary>Prepares the same level against the same opponent: only the player's side starts again.</summary>
    public static void Rematch()
    {
        s_playerwWeapon = null;
        s_playerPower = 0;
        s_metalColor = Colour.White;
        s_playerWeaponID = "";
    }

    /// <summary>Puts every field back to its zero value, as at the start of the process.</summary>
    public static void ResetForBoot()
    {
        Clean();
        s_metalColor = default;
        s_fluidMetalColor = default;
        s_lastMetalDropped = "";
    }
}

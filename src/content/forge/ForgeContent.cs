using Vorlic.Content.Forge.Stations;
using Vorlic.Content.Look;
using Vorlic.Engine.Graphics;

namespace Vorlic.Content.Forge;

/// <summary>
/// The forge's content: its tuning assets under "Config", the game's screens, the weapons with their moulds, the metals,
/// the tools with their stations, the handle recipes, and the main scene, the smithy.
/// </summary>
public sealed class ForgeContent : IContentArea
{
    public const string MAIN_SCENE = "MainScene";

    public void Register()
    {
        GameLayers.Register();
        Resources.Register("Config/GameplayConfig", Tuning, keepLoaded: true);
        Resources.Register("Config/AssetsConfig", () => new AssetsConfig { ImperfectionModel = Workbenches.Imperfection(), WeaponMaterial = Materials.Blade() }, keepLoaded: true);
        var hand = Hand();
        Resources.Register(GameScreenManager.GetScreenDir(GameScreenManager.ScreenID.START_SCREEN), ForgeScreens.StartScreen);
        Resources.Register(GameScreenManager.GetScreenDir(GameScreenManager.ScreenID.GAME_SCREEN), () => ForgeScreens.GameScreen(hand));
        Resources.Register(GameScreenManager.GetScreenDir(GameScreenManager.ScreenID.GAME_OVER), ForgeScreens.GameOverScreen);
        Resources.Register(GameScreenManager.GetScreenDir(GameScreenManager.ScreenID.LEVEL_SELECT), ForgeScreens.LevelSelectScreen);
        EngineCore.Current.Scenes.Register(MAIN_SCENE, GameScene.Build);
    }

    /// <summary>The game's tuning: the quench drag follows the finger, and the move between stations lifts and turns.</summary>
    static GameplayConfig Tuning() => new()
    {
        DremelMovementMultiplier = 0.1f,
        QuenchingSensitivity = 380f,
        QuenchHoldDuration = 1.0f,
        CanProgressPercentage = 0.25f,
        HasHammerDeformPower = 1f,
        NoHammerDeformPower = 0.1f,
        QuenchingResetWeaponHeight = 1.5f,

        // Both start and end at 0: the move has no final snap, so anything else would leave the weapon off its place.
        WeaponPositionCurve = t => MathF.Sin(MathX.Clamp01(t) * MathF.PI),
        WeaponRotationCurve = t => MathF.Sin(MathX.Clamp01(t) * MathF.PI) * 0.15f,
    };

    /// <summary>The hint's hand: a white glove of a palm, four fingers and a thumb, with an ink outline.</summary>
    static Texture Hand()
    {
        const int size = 128;
        var pixels = new byte[size * size * 4];
        bool Inside(float x, float y, float grow)
        {
            bool Round(float cx, float cy, float w, float h, float r)
            {
                var dx = MathF.Max(MathF.Abs(x - cx) - w / 2 + r, 0);
                var dy = MathF.Max(MathF.Abs(y - cy) - h / 2 + r, 0);
                return dx * dx + dy * dy <= (r + grow) * (r + grow);
            }

            return Round(64, 44, 56, 52, 18) || Round(44, 86, 14, 44, 7) || Round(58, 96, 14, 60, 7) || Round(72, 92, 14, 52, 7)
                || Round(86, 82, 13, 38, 6) || Round(28, 56, 34, 14, 7);
        }

        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var i = ((size - 1 - y) * size + x) * 4;
                var fill = Inside(x, y, 0);
                var outline = !fill && Inside(x, y, 5);
                if (!fill && !outline)
                    continue;
                var c = fill ? (byte)255 : (byte)42;
                pixels[i] = c;
                pixels[i + 1] = fill ? (byte)255 : (byte)33;
                pixels[i + 2] = fill ? (byte)255 : (byte)64;
                pixels[i + 3] = 255;
            }
        }

        return new Texture(size, size, pixels);
    }
}

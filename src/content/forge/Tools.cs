/*
 * Builds the list of eight forging tools, tying each id to its game state, text keys, icons and
 * the station that plays it. All makes every entry through one local function, so the derived keys
 * and flags follow the same rule down the list. The station builders run while the list is being
 * made, so each call to All runs them again.
 */
using Vorlic.Content.Forge.Stations;
using Vorlic.Engine.Graphics;

namespace Vorlic.Content.Forge;

/// <summary>The forging tools: which station each runs, whether it stands in the smithy or is spawned, and its look.</summary>
public static class Tools
{
    /// <summary>
    /// The ids serve twice, as unlockClientID and as the key into the looks given to All, so that
    /// dictionary must use these same strings.
    /// </summary>
    public const string MOULD = "tool_mould";
    public const string SMELTING = "tool_smelting";
    public const string POURING = "tool_pouring";
    public const string HAMMER = "tool_hammer";
    public const string HANDLE = "tool_handle";
    public const string QUENCHING = "tool_quenching";
    public const string ROTARY = "tool_rotary";
    public const string GRINDING = "tool_grinding";

    public static IReadOnlyList<ToolScriptable> All(IReadOnlyList<HandleData> recipes, IReadOnlyDictionary<string, Icons.ToolLook> looks)
    {
        // The key "Hammer" gives localUnlockName "Hammer" and localKey "Tools.Hammer";
        // requiresTransform is the reverse of preSpawned.
        ToolScriptable Tool(string id, string key, ForgeController.GameState state, Template? station, bool preSpawned, bool force, bool once) => new()
        {
            unlockClientID = id,
            localUnlockName = key,
            localKey = "Tools." + key,
            minigameState = state,
            microGame = station,
            preSpawned = preSpawned,
            requiresTransform = !preSpawned,
            forceAppear = force,
            showOnlyOnce = once,
            progressBarIcon = looks.TryGetValue(id, out var look) ? look.Colour : null,
            progressBarIconMono = look.Mono,
            unlockIcon = look.Colour,
            unlockModel = look.Model,
        };

        // Mould and pouring carry no template because PouringStation builds both of their
        // minigames straight into the scene.
        return new[]
        {
            Tool(MOULD, "Mould", ForgeController.GameState.MOULD_SELECT, null, true, true, false),
            Tool(SMELTING, "Smelting", ForgeController.GameState.METAL_SMELTING, SmeltingStation.Build(), false, true, false),
            Tool(POURING, "Pouring", ForgeController.GameState.METAL_POURING, null, true, true, false),
            Tool(HAMMER, "Hammer", ForgeController.GameState.HAMMERING, HammerStation.Build(), false, false, true),
            Tool(HANDLE, "HandleCrafter", ForgeController.GameState.HANDLE, HandleStation.Build(recipes), false, false, true),
            Tool(QUENCHING, "OilBath", ForgeController.GameState.QUENCHING, QuenchStation.Build(), false, false, true),
            Tool(ROTARY, "RotaryDrill", ForgeController.GameState.ROTARY, Workbenches.Rotary(), false, false, true),
            Tool(GRINDING, "MetalGrinder", ForgeController.GameState.POLISHING, Workbenches.Polish(), false, false, true),
        };
    }
}

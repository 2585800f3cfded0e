using Vorlic.Content.Forge.Stations;
using Vorlic.Content.Look;
using Vorlic.Engine.Graphics;
using Vorlic.Engine.Kits.Cameras;
using Vorlic.Engine.Kits.Fluid;
using Vorlic.Engine.UI;
using ZVGameplay;

namespace Vorlic.Content.Forge;

/// <summary>
/// The main scene: the smithy with the pouring table standing in it and a spawn point per station bay, the main camera
/// and its rig, the screens' canvas, and the game's managers wired to their content.
/// </summary>
public static class GameScene
{
    /// <summary>What the duel's content needs to add its intro and judging areas to the scene.</summary>
    public sealed record Context(SceneObject Root, ForgeController Forge, Transform IntroPlace, Transform JudgingPlace);

    /// <summary>
    /// The duel's builders: each is handed the scene as it is built and sets the forge's intro and judging areas. With
    /// none registered, the forge-only ends stand in, so that the forging half can be played on its own.
    /// </summary>
    public static readonly List<Action<Context>> DuelAreas = new();

    public const int SPAWN_POINTS = 7;

    /// <summary>The fade's place in front of the game's screens; popups and the phone's own ad views stay in front of it.</summary>
    public const int FADE_SORTING_ORDER = 1000;

    public static void Build(Scene scene)
    {
        var root = new SceneObject("Forge");
        var room = SmithyRoom.BuildInto(scene, -2, SPAWN_POINTS + 1);
        room.Transform.SetParent(root.Transform, keepWorld: false);

        var cameraObject = new SceneObject("MainCamera") { Tag = Engine.Scene.Tags.MainCamera };
        cameraObject.Transform.Position = new Vector3(0, 10, -8);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.ClearColour = Palette.WallDark;
        cameraObject.AddComponent<CameraBrain>().DefaultBlend = CameraBlend.EaseInOut(1f);
        cameraObject.AddComponent<FluidCameraRenderer>();

        var canvas = UiBuild.Canvas("GameCanvas", 0);
        // The fade has a canvas of its own in front of the game's: the screens are placed under the game canvas as
        // they open, after the fade, and would otherwise float over its black as buttons on an empty view.
        var cover = UiBuild.Canvas("FadeCanvas", FADE_SORTING_ORDER);
        var fade = UiBuild.Element("Fade", cover.Transform).AddComponent<Image>();
        fade.Colour = Palette.Ink;
        fade.RaycastTarget = false;
        fade.RectTransform.Stretch();
        fade.Owner.AddComponent<ZVCore.UI.UIAnimator>();
        fade.Owner.AddComponent<BlackFadeTransition>().m_animator = fade.Owner.GetComponent<ZVCore.UI.UIAnimator>();
        fade.Colour = Palette.Ink.WithAlpha(0f);
        fade.Owner.AddComponent<FadeCover>().m_cover = fade;

        var managers = new SceneObject("Managers");
        managers.Transform.SetParent(root.Transform, keepWorld: false);
        var recipes = HandleRecipes.All();
        var tools = Tools.All(recipes, Icons.ToolLooks());
        var metals = Ingots.All.Select(Ingots.Scriptable).ToList();
        foreach (var metal in metals)
            metal.dispenserIcon = Icons.Metal(Ingots.All.First(m => m.Id == metal.unlockClientID).Colour, Ingots.All.First(m => m.Id == metal.unlockClientID).Gem);

        var unlocks = Add<ToolUnlockManager>(managers, "ToolUnlocks");
        unlocks.m_subkey = "forge";
        unlocks.m_unlockables = tools.Cast<UnlockableScriptable>().Concat(metals).ToArray();

        var weapons = Add<WeaponManager>(managers, "Weapons");
        weapons.m_weaponDatas = WeaponShapes.All.Select(shape => new WeaponData
        {
            weaponID = shape.Id,
            weaponBaseObject = WeaponModels.Template(shape),
            weaponMould = MouldModels.Template(shape),
            weaponIcon = Icons.Blade(shape),
            weaponMouldIcon = Icons.Blade(shape),
        }).ToList();
        weapons.m_genericSwordMaterial = Materials.Blade();

        var pouringPlace = Place(root, "PouringBay", SmithyRoom.BayX(0));
        var (pouring, selection) = PouringStation.Build(pouringPlace);
        var spawns = Enumerable.Range(1, SPAWN_POINTS).Select(i => Place(root, "SpawnPoint" + i, SmithyRoom.BayX(i))).ToArray();

        var cameras = Add<VirtualCameraController>(managers, "Cameras");
        cameras.m_startCamera = StationCamera.Add(Look.Build.On(root), "StartCamera", new Vector3(SmithyRoom.BayX(1), 9f, -9f), new Vector3(SmithyRoom.BayX(1), 2f, 0.5f), 52f)
            .Node.GetComponent<VirtualCamera>();
        cameras.m_startCamera!.Noise = null;
        var weaponCamera = StationCamera.Add(Look.Build.On(root), "WeaponCamera", new Vector3(0, 8, -8), Vector3.Zero, 46f).Node.GetComponent<VirtualCamera>()!;
        weaponCamera.Body = new FramingTransposer { CameraDistance = 0f, Damping = Vector3.Zero };
        weaponCamera.Aim = new LookAtComposer();
        weaponCamera.Noise = null;
        cameras.m_weaponCamera = weaponCamera;

        Add<LevelManager>(managers, "Levels");
        // Made here rather than on first use, at the end of the first round, which would search every scene for it.
        Add<ProgressRewardManager>(managers, "ProgressRewards");
        var forge = Add<ForgeController>(managers, "Forge");
        forge.m_preSpawnedMicroGames = new Microgame[] { pouring, selection };
        forge.m_minigameSpawnTransforms = spawns;
        var introPlace = Place(root, "IntroPlace", SmithyRoom.BayX(-1));
        var judgingPlace = Place(root, "JudgingPlace", SmithyRoom.BayX(-2));
        var context = new Context(root, forge, introPlace, judgingPlace);
        foreach (var duel in DuelAreas)
            duel(context);
        if (forge.m_introArea == null || forge.m_judgingArea == null)
            ForgeOnlyEnds.Add(context);

        var game = Add<GameManager>(managers, "Game");
        game.m_canvas = canvas;

        // The managers were built switched off, so that each initialises with its content already in place.
        foreach (var manager in managers.Transform.Children.ToArray())
            manager.Owner.SetActive(true);
    }

    static T Add<T>(SceneObject parent, string name)
        where T : Component, new()
    {
        var obj = new SceneObject(name);
        obj.SetActive(false);
        obj.Transform.SetParent(parent.Transform, keepWorld: false);
        return obj.AddComponent<T>();
    }

    static Transform Place(SceneObject root, string name, float x)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(root.Transform, keepWorld: false);
        obj.Transform.LocalPosition = new Vector3(x, 0, 0);
        return obj.Transform;
    }
}

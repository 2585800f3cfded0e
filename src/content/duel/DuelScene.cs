using Vorlic.Content.Gameplay;
using Vorlic.Engine.Animation;
using Vorlic.Engine.Graphics;
using Vorlic.Engine.Kits.Cameras;
using Vorlic.Engine.UI;

namespace Vorlic.Content.Duel;

/// <summary>
/// What the duel and the round's end add to the game scene: the managers of rivals, targets, the showcase and the
/// cosmetics, the smithy where the rival is met, and the arena with bunting where the duel is fought. The game
/// scene calls <see cref="Add"/> once and hands the two stations to its forge controller.
/// </summary>
public static class DuelScene
{
    static readonly Material s_matte = new("Duel matte", Colour.White) { Shininess = 0.06f };
    static readonly Material s_shiny = new("Duel metal", Colour.White) { Shininess = 0.8f };
    static readonly Material s_glow = new("Duel glow", Colour.White) { Emission = Colour.Hex("#FF5A1F") * 0.9f };
    static readonly Material s_confetti = new("Confetti", Colour.White) { Unlit = true, CastsShadows = false };

    /// <summary>
    /// Adds the duel's managers under <paramref name="root"/>, the intro at <paramref name="introPlace"/> and the
    /// arena at <paramref name="judgingPlace"/>, and hands both stations to the forge controller.
    /// </summary>
    public static (IntroArea Intro, JudgingArea Judging) Add(Transform root, ForgeController forge, Transform introPlace, Transform judgingPlace, IReadOnlyList<WeaponData> weapons)
    {
        var managers = Node(root, "Duel managers", Vector3.Zero);
        managers.SetActive(false);
        managers.AddComponent<OpponentManager>().m_opponentList = DuelCast.Opponents();
        managers.AddComponent<SliceablesManager>().m_localSliceables = Targets.Catalogue();
        Cosmetics.AddManager(managers);
        var intro = Smithy(introPlace, weapons);
        var judging = Arena(judgingPlace);
        Showcase(root);
        managers.SetActive(true);
        forge.m_introArea = intro;
        forge.m_judgingArea = judging;
        return (intro, judging);
    }

    static IntroArea Smithy(Transform place, IReadOnlyList<WeaponData> weapons)
    {
        var room = Node(place, "Intro", Vector3.Zero);
        var props = Node(room.Transform, "Props", Vector3.Zero);
        var furnace = Node(props.Transform, "Hearth", new Vector3(-3f, 0f, 3.5f));
        Put(furnace, Shapes.RoundedBox(1.8f, 2f, 1.4f, 0.2f, Colour.Hex("#6B5A4E")), s_matte, new Vector3(0f, 1f, 0f));
        Put(furnace, Shapes.RoundedBox(1f, 0.7f, 0.2f, 0.1f, Colour.Hex("#FF8A3A")), s_glow, new Vector3(0f, 0.8f, -0.65f));
        foreach (var x in new[] { 3.2f, 2.3f })
            Barrel(props, new Vector3(x, 0f, 3.4f));
        Banner(props, new Vector3(-0.9f, 3.6f, 4.3f), Colour.Hex("#C8443C"));
        Banner(props, new Vector3(0.9f, 3.6f, 4.3f), Colour.Hex("#2FA8FF"));

        var holders = new List<SwordHolder>();
        for (var i = 0; i < 2; i++)
        {
            var rack = Node(props.Transform, "Rack", new Vector3(i == 0 ? -1.6f : 1.6f, 0f, 4f));
            Put(rack, Shapes.RoundedBox(1.2f, 0.12f, 0.3f, 0.04f, Colour.Hex("#7A4A26")), s_matte, new Vector3(0f, 1.8f, 0f));
            Put(rack, Shapes.RoundedBox(1.2f, 0.12f, 0.3f, 0.04f, Colour.Hex("#7A4A26")), s_matte, new Vector3(0f, 0.9f, 0f));
            if (i < weapons.Count && weapons[i].weaponBaseObject is { } weaponTemplate)
            {
                var holder = Node(rack.Transform, "Holder", Vector3.Zero).AddComponent<SwordHolder>();
                holder.m_weapon = weapons[i];
                var shown = weaponTemplate.Instantiate(holder.Transform);
                shown.Transform.LocalPosition = new Vector3(0f, 1.3f, -0.1f);
                holders.Add(holder);
            }
        }

        var intro = room.AddComponent<IntroArea>();
        intro.m_microGameState = ForgeController.GameState.INTRO;
        // Face to face, each turned a little towards the camera so that faces, not backs, are seen.
        intro.m_playerSpawnPoint = Node(room.Transform, "Player spot", new Vector3(-0.85f, 0f, 0.6f), 125f).Transform;
        intro.m_enemySpawnPoint = Node(room.Transform, "Rival spot", new Vector3(0.85f, 0f, 0.6f), -125f).Transform;
        intro.m_allObjects = props;
        (intro.m_opponentPowerObj, intro.m_opponentPowerText) = PowerOverhead(room, intro.m_enemySpawnPoint.LocalPosition + new Vector3(0f, 2.75f, 0f));
        intro.m_swordHolders = holders;
        // Close enough that the two figures and the rival's power fill most of the view's height.
        intro.m_microgameCamera = Camera(room, "Intro camera", new Vector3(0f, 2.35f, -6.4f), new Vector3(0f, 1.3f, 0.6f));
        // Straight in front of the champion, who faces the player's spot: the whole figure, its head in the upper third,
        // clear of the offer's title and buttons below.
        intro.m_specialOpponentCamera = Camera(room, "Champion camera", new Vector3(-1.77f, 1.8f, -1.22f), new Vector3(0.85f, 1.0f, 0.6f));
        return intro;
    }

    /// <summary>The rival's power over its head, on a small world canvas that shows once the rival is found.</summary>
    static (SceneObject Badge, Text Power) PowerOverhead(SceneObject room, Vector3 at)
    {
        var badge = UiBuild.Element("Rival power", room.Transform);
        badge.Transform.LocalPosition = at;
        badge.Transform.LocalScale = Vector3.One * 0.0024f;
        var canvas = badge.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        badge.GetComponent<RectTransform>()!.SizeDelta = new Vector2(380f, 160f);
        var pill = UiBuild.Panel(badge.Transform, new Vector2(360f, 140f), UiPalette.Rival, "Pill");
        // The number alone on the rival's colour, as the powers are shown over the forge: no coin beside it to read as money.
        var power = UiBuild.Label(pill.Transform, "0", 104f, name: "Power");
        power.ShrinkToFit = true;
        power.Fill(12f);
        badge.SetActive(false);
        return (badge, power);
    }

    static JudgingArea Arena(Transform place)
    {
        var arena = Node(place, "Arena", Vector3.Zero);
        var beam = Node(arena.Transform, "Gallows", new Vector3(0f, 0f, 1.2f));
        foreach (var x in new[] { -1.6f, 1.6f })
            Put(beam, Shapes.RoundedBox(0.3f, 6.2f, 0.3f, 0.06f, Colour.Hex("#7A4A26")), s_matte, new Vector3(x, 3.1f, 0f));
        Put(beam, Shapes.RoundedBox(3.6f, 0.32f, 0.36f, 0.06f, Colour.Hex("#B9773E")), s_matte, new Vector3(0f, 6.1f, 0f));
        Bunting(arena, new Vector3(-6f, 4.6f, 5.6f), new Vector3(6f, 4.6f, 5.6f));
        Bunting(arena, new Vector3(-6f, 5.2f, 3f), new Vector3(6f, 5.2f, 3f));
        Banner(arena, new Vector3(-4.2f, 4.2f, 5.8f), Colour.Hex("#C8443C"));
        Banner(arena, new Vector3(4.2f, 4.2f, 5.8f), Colour.Hex("#4CD964"));
        Barrel(arena, new Vector3(-5f, 0f, 4.5f));
        Barrel(arena, new Vector3(5.2f, 0f, 4.4f));

        var confetti = Node(arena.Transform, "Confetti", new Vector3(0f, 7f, 1f));
        var particles = confetti.AddComponent<ParticleSystem>();
        particles.Material = s_confetti;
        particles.Shape = EmitterShape.Disk;
        particles.ShapeRadius = 4f;
        particles.RateOverTime = 120f;
        particles.SpeedMin = 0.2f;
        particles.SpeedMax = 0.8f;
        particles.GravityModifier = 0.25f;
        particles.LifetimeMin = 2.5f;
        particles.LifetimeMax = 4f;
        particles.SizeMin = 0.08f;
        particles.SizeMax = 0.16f;
        particles.EndSizeMultiplier = 1f;
        particles.StartColour = Colour.Hex("#FFC933");
        particles.EndColour = Colour.Hex("#FF5A5F");
        confetti.SetActive(false);

        var judging = arena.AddComponent<JudgingArea>();
        judging.m_microGameState = ForgeController.GameState.JUDGING;
        judging.m_sliceSpawn = Node(beam.Transform, "Targets", new Vector3(0f, 6.1f - Targets.ROPE_LENGTH - 0.2f, 0f) - new Vector3(0f, 2.6f, 0f)).Transform;
        judging.m_playerSpawnPoint = Node(arena.Transform, "Player spot", new Vector3(-1.1f, 0f, 0.2f), 60f).Transform;
        judging.m_opponentSpawnPoint = Node(arena.Transform, "Rival spot", new Vector3(1.1f, 0f, 0.2f), -60f).Transform;
        judging.m_confetti = confetti;
        judging.m_microgameCamera = Camera(arena, "Arena camera", new Vector3(0f, 3f, -8.4f), new Vector3(0f, 1.8f, 1f));
        // Each turn is watched from a little to the side of the one who swings, high and far enough back that the line
        // of sight to the target passes beside that big head rather than through it: swing, target and both in view.
        judging.m_playerCamera = Camera(arena, "Player turn camera", new Vector3(-1f, 3.4f, -7.8f), new Vector3(0.05f, 1.7f, 1f));
        judging.m_opponentCamera = Camera(arena, "Rival turn camera", new Vector3(1f, 3.4f, -7.8f), new Vector3(-0.05f, 1.7f, 1f));
        return judging;
    }

    /// <summary>The stage of the new-item popup's showcase, far from everything, seen by its own camera.</summary>
    static void Showcase(Transform parent)
    {
        var stage = Node(parent, "Showcase", new Vector3(0f, -60f, 0f));
        var studio = stage.AddComponent<RecordingStudio>();
        studio.m_spawnTransform = Node(stage.Transform, "Spot", Vector3.Zero).Transform;
        // The item turns slowly on its spot while the popup is up, and rests square to the camera otherwise.
        var still = AnimationCurve.Constant(0f, 0.1f, 0f);
        var idle = new AnimationClip(RecordingStudio.ANIM_IDLE).Track("Spot", AnimatedProperty.Rotation, still, still, still);
        var around = AnimationCurve.Constant(0f, 8f, 0f);
        var spin = new AnimationClip(RecordingStudio.ANIM_SPIN_IN, loop: true).Track("Spot", AnimatedProperty.Rotation, around, AnimationCurve.Linear(0f, 0f, 8f, 360f), around);
        stage.AddComponent<Animator>().Controller = AnimatorController.OfClips(idle, spin);
        var turntable = stage.AddComponent<ZVCore.UI.UIAnimator>();
        turntable.AddState(idle.Name);
        turntable.AddState(spin.Name);
        studio.m_animator = turntable;
        // Near enough that a small tool fills the picture; a larger model is shrunk until it fits.
        var eye = Node(stage.Transform, "Showcase camera", new Vector3(0f, 0.3f, -2.1f));
        eye.Transform.LookAt(stage.Transform.Position);
        var camera = eye.AddComponent<Vorlic.Engine.Graphics.Camera>();
        camera.TargetTexture = new RenderTexture(512, 512, "Showcase");
        camera.Enabled = false;
        studio.m_camera = camera;
    }

    static VirtualCamera Camera(SceneObject owner, string name, Vector3 at, Vector3 lookAt)
    {
        var eye = Node(owner.Transform, name, at);
        eye.Transform.LookAt(owner.Transform.Position + lookAt);
        var camera = eye.AddComponent<VirtualCamera>();
        camera.FieldOfView = 50f;
        // Waits aside until the round asks for it; otherwise the last one made would take the view from the start.
        camera.Priority = VirtualCameraController.ASIDE_PRIORITY;
        return camera;
    }

    /// <summary>A line of little triangular flags in the arena's colours, sagging between two posts.</summary>
    static void Bunting(SceneObject owner, Vector3 from, Vector3 to)
    {
        var line = Node(owner.Transform, "Bunting", Vector3.Zero);
        Colour[] colours = [Colour.Hex("#FF5A5F"), Colour.Hex("#FFC933"), Colour.Hex("#2FA8FF"), Colour.Hex("#4CD964"), Colour.Hex("#FFF6E5")];
        var flag = new[] { new Vector2(-0.22f, 0f), new Vector2(0.22f, 0f), new Vector2(0f, -0.42f) };
        const int count = 18;
        for (var i = 0; i <= count; i++)
        {
            var t = i / (float)count;
            var p = Vector3.Lerp(from, to, t) - new Vector3(0f, MathF.Sin(t * MathF.PI) * 0.6f, 0f);
            Put(line, Shapes.Extrude(flag, 0.02f, 0f, colours[i % colours.Length]), s_matte, p);
        }

        var cord = Node(line.Transform, "Cord", (from + to) / 2f - new Vector3(0f, 0.3f, 0f));
        Put(cord, Shapes.RoundedBox(Vector3.Distance(from, to), 0.03f, 0.03f, 0f, Colour.Hex("#2A2140")), s_matte, Vector3.Zero);
        MeshCombiner.CombineChildren(line);
    }

    static void Banner(SceneObject owner, Vector3 at, Colour colour)
    {
        var outline = new[] { new Vector2(-0.55f, 0f), new Vector2(0.55f, 0f), new Vector2(0.55f, -1.6f), new Vector2(0f, -1.25f), new Vector2(-0.55f, -1.6f) };
        var banner = Put(owner, Shapes.Extrude(outline, 0.05f, 0.015f, colour), s_matte, at);
        Put(banner, Shapes.Cylinder(0.24f, 0.04f, 16, 0.01f, Colour.Hex("#FFC933")), s_shiny, new Vector3(0f, -0.6f, -0.04f)).Transform.LocalRotation = Angles.Euler(90f, 0f, 0f);
        Put(banner, Shapes.Cylinder(0.04f, 1.3f, 8, 0f, Colour.Hex("#7A4A26")), s_matte, new Vector3(0f, 0.02f, 0f)).Transform.LocalRotation = Angles.Euler(0f, 0f, 90f);
    }

    static void Barrel(SceneObject owner, Vector3 at)
    {
        var profile = new[] { new Vector2(0.3f, 0f), new Vector2(0.4f, 0.15f), new Vector2(0.46f, 0.5f), new Vector2(0.4f, 0.85f), new Vector2(0.3f, 1f) };
        var barrel = Put(owner, Shapes.Lathe(profile, 14, Colour.Hex("#B9773E")), s_matte, at);
        Put(barrel, Shapes.Torus(0.45f, 0.03f, 20, 6, Colour.Hex("#4A5160")), s_shiny, new Vector3(0f, 0.25f, 0f));
        Put(barrel, Shapes.Torus(0.45f, 0.03f, 20, 6, Colour.Hex("#4A5160")), s_shiny, new Vector3(0f, 0.75f, 0f));
    }

    static SceneObject Put(SceneObject owner, Mesh mesh, Material material, Vector3 at)
    {
        var obj = Node(owner.Transform, mesh.Name, at);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return obj;
    }

    static SceneObject Node(Transform parent, string name, Vector3 at, float turn = 0f)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, false);
        obj.Transform.LocalPosition = at;
        obj.Transform.LocalRotation = Angles.Euler(0f, turn, 0f);
        return obj;
    }
}

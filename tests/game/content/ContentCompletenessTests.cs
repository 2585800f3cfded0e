/*
 * Compares what code and settings name with what the content registers. TemplateRoots supplies the
 * registered templates and CodeStrings the string literals of the built assemblies, while Inspect
 * uses reflection on the components under one root. Each test collects its faults in a list and
 * asserts once at the end, so one run reports them together. Where a source could silently come
 * back empty, a minimum count is asserted first, because a check over nothing would pass.
 */
using System.Collections;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.RegularExpressions;
using Vorlic.Content;
using Vorlic.Content.Core;
using Vorlic.Engine.Animation;
using Vorlic.TestKit;

namespace Vorlic.Game.Tests.Content;

/// <summary>
/// Loads every resource and the scenes of a boot through the real loader, and finds what content left out: unfilled
/// slots, animator states that code plays but a controller lacks, resource paths and text keys that code names but
/// nothing registers.
/// </summary>
public sealed partial class ContentCompletenessTests : IDisposable
{
    /// <summary>
    /// Each name must match a .dll beside the test binaries, since CodeStrings opens it there and a
    /// missing file throws.
    /// </summary>
    static readonly string[] s_codeAssemblies = ["Vorlic.Framework", "Vorlic.Gameplay", "Vorlic.Game", "Vorlic.Content"];

    readonly HeadlessBoot m_boot = new(seed: 5);

    public void Dispose() => m_boot.Dispose();

    [Fact]
    public void Every_template_and_scene_object_has_its_authored_slots_filled_and_its_states()
    {
        var faults = new List<string>();
        var templates = TemplateRoots().ToList();
        // Guards against a vacuous pass: with no templates registered, the loop below would find
        // no faults.
        Assert.True(templates.Count > 20, $"only {templates.Count} templates registered");
        foreach (var (path, root) in templates)
            Inspect(path, root, faults);

        Assert.True(m_boot.RunToMainScene(), "the game never reached its main scene");
        foreach (var scene in m_boot.Engine.Scenes.Loaded.Append(m_boot.Engine.Scenes.Persistent))
        {
            foreach (var root in scene.Roots)
                Inspect("scene " + scene.Name, root, faults);
        }

        // Objects with the same path and component type give the same text, so Distinct folds them
        // into one line. The number in front counts them before folding.
        Assert.True(faults.Count == 0, $"{faults.Count} content faults:\n" + string.Join("\n", faults.Distinct().Order(StringComparer.Ordinal)));
    }

    [Fact]
    public void Every_resource_path_that_code_names_is_registered()
    {
        var paths = Resources.Paths;
        var named = CodeStrings().Where(s => ResourcePath().IsMatch(s)).ToList();
        Assert.True(named.Count > 10, $"only {named.Count} resource paths found in code");
        // A literal ending like a prefix is treated as the start of a path completed at run time,
        // so one registered path beginning with it is enough. Any other literal must exist exactly
        // as a resource.
        var missing = named
            .Where(s => IsFolderPrefix(s)
                ? !paths.Any(p => p.StartsWith(s.TrimStart('/'), StringComparison.OrdinalIgnoreCase))
                : !Resources.Exists(s))
            .Distinct()
            .Order(StringComparer.Ordinal)
            .ToList();

        Assert.True(missing.Count == 0, "named in code, registered nowhere:\n" + string.Join("\n", missing));
    }

    [Fact]
    public void Every_text_key_that_code_or_content_names_is_in_the_english_table()
    {
        // Keys take the form in which code writes them: section "Menu" with key "Play" becomes
        // "Menu.Play", and a key without a section stays bare.
        var table = ContentLibrary.EnglishTexts()
            .Select(t => t.Section.Length == 0 ? t.Key : t.Section + "." + t.Key)
            .ToHashSet(StringComparer.Ordinal);
        // The known sections separate text keys from other dotted literals of the same shape, such
        // as a type and member name.
        var sections = ContentLibrary.EnglishTexts().Select(t => t.Section).Where(s => s.Length > 0).ToHashSet(StringComparer.Ordinal);

        // A dotted name whose first part is a section of the table is a key of it.
        var named = CodeStrings().Where(s => TextKey().IsMatch(s) && sections.Contains(s[..s.IndexOf('.')])).ToList();
        Assert.True(named.Count > 20, $"only {named.Count} text keys found in code");
        // Keys on labels are not filtered by shape or section as the literals are: whatever a
        // label holds must be in the table.
        var labelled = TemplateRoots().SelectMany(r => r.Root.GetComponentsInChildren<LocalisedLabel>(includeInactive: true)).Select(l => l.m_key);
        var missing = named.Concat(labelled).Where(k => !table.Contains(k)).Distinct().Order(StringComparer.Ordinal).ToList();

        Assert.True(missing.Count == 0, "keys without a text:\n" + string.Join("\n", missing));
    }

    [Fact]
    public void Every_id_the_shipped_settings_name_is_made_by_the_content_and_every_tool_has_its_place()
    {
        var vorlic = new ZVGameSettings.Interface.GameSettingsInterface().GetGameSettings()?.vorlicSettings;
        Assert.NotNull(vorlic);
        // Reads the constants by reflection, so a tool added as a public const string joins the
        // checks without a change here. Static readonly fields are not literals and are left out.
        var tools = typeof(Vorlic.Content.Forge.Tools).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string)).Select(f => (string)f.GetRawConstantValue()!).ToHashSet(StringComparer.Ordinal);
        var metals = Vorlic.Content.Forge.Ingots.All.Select(m => m.Id).ToHashSet(StringComparer.Ordinal);
        var weapons = Vorlic.Content.Forge.WeaponShapes.All.Select(w => w.Id).ToHashSet(StringComparer.Ordinal);
        var targets = Vorlic.Content.Duel.TargetLooks.All.Select(t => t.Id).ToHashSet(StringComparer.Ordinal);
        // Missing settings count as an empty list, which makes the reverse checks below report
        // each tool instead of throwing.
        var sequence = vorlic.toolSettings?.toolSequenceOrder ?? [];
        var shares = vorlic.powerSettings?.toolPowerSettings?.Select(t => t?.toolName) ?? [];
        // Each row pairs a settings list with the ids it may use. Unlock levels may name a tool or
        // a metal, so that row accepts both sets.
        var named = new (string Where, IEnumerable<string?> Ids, HashSet<string> Known)[]
        {
            ("toolSequenceOrder", sequence, tools),
            ("toolUnlockLevels", vorlic.toolSettings?.toolUnlockLevels?.Select(t => t?.toolName) ?? [], [.. tools, .. metals]),
            ("toolPowerSettings", shares, tools),
            ("swordDatas", vorlic.weaponSettings?.swordDatas?.Select(w => w?.swordName) ?? [], weapons),
            ("sliceablesOrder", vorlic.minigameSettings?.sliceablesOrder ?? [], targets),
            ("RVIngots", vorlic.ingotAlternativeSettings?.RVIngots ?? [], metals),
        };
        // The first part goes from settings to content, and a null id is a fault as well. The two
        // parts joined to it go the other way, for tools alone: each must appear in the sequence
        // and in the power shares.
        var faults = named.SelectMany(n => n.Ids.Where(id => id == null || !n.Known.Contains(id)).Select(id => $"{n.Where} names \"{id}\", which the content does not make"))
            .Concat(tools.Where(t => !sequence.Contains(t)).Select(t => $"the tool {t} has no place in toolSequenceOrder"))
            .Concat(tools.Where(t => !shares.Contains(t)).Select(t => $"the tool {t} has no share in toolPowerSettings"))
            .ToList();

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    IEnumerable<(string Path, SceneObject Root)> TemplateRoots()
    {
        // Sorted so that the walk does not depend on the order of registration. The iterator is
        // lazy, so a resource is loaded only when the caller reaches it.
        foreach (var path in Resources.Paths.Order(StringComparer.Ordinal))
        {
            // Loaded as object because the kind is not known from the path; resources that are not
            // templates are passed over.
            if (Resources.Load<object>(path) is Template template)
                yield return (path, template.Root);
        }
    }

    static bool IsFolderPrefix(string s) => s.EndsWith('/') || s.EndsWith('-') || s.EndsWith('_');

    static void Inspect(string where, SceneObject root, List<string> faults)
    {
        // Inactive objects are included, since much of a template, such as a hidden panel, may be
        // switched off until it is needed.
        foreach (var component in root.GetComponentsInChildren<Component>(includeInactive: true))
        {
            var at = $"{where}: {PathOf(component.Owner)} {component.GetType().Name}";
            foreach (var field in AuthoredFields(component.GetType()))
            {
                if (IsUnfilled(field.GetValue(component)))
                    faults.Add($"{at}.{field.Name} is not filled");
            }

            // A state that a wrapper lists and its controller lacks is played, and never entered: an "Outro" so
            // listed would keep its popup open.
            if (component is ZVCore.UI.UIAnimator ui && (ui.GetAnimator() ?? ui.Owner.GetComponent<Animator>()) is { Controller: not null } own)
            {
                // The animator is the one the wrapper returns or, failing that, one on the same
                // object. Without a controller there are no states to compare, and the wrapper is
                // skipped.
                foreach (var listed in ui.GetAnimationList().Where(s => !HasState(own, s.animationName)))
                    faults.Add($"{at} lists \"{listed.animationName}\", which its animator lacks");
            }

            foreach (var state in PlayedStates(component.GetType()))
            {
                var animators = ReachableAnimators(component);
                // One animator with the state is enough, because a component may drive several
                // that each know different states. A component that reaches none with a controller
                // is not judged.
                if (animators.Count > 0 && !animators.Any(a => HasState(a, state)))
                    faults.Add($"{at} plays \"{state}\", which its animator lacks");
            }
        }
    }

    /// <summary>
    /// Only fields marked Authored and not Optional are required; an optional slot may stay empty.
    /// </summary>
    static IEnumerable<FieldInfo> AuthoredFields(Type type) =>
        type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy)
            .Where(f => f.GetCustomAttribute<AuthoredAttribute>() is { Optional: false });

    /// <summary>
    /// An empty text or collection counts as unfilled, and so does a component that is no longer
    /// attached. Plain values such as 0 or false fall to the last case and count as filled.
    /// </summary>
    static bool IsUnfilled(object? value) => value switch
    {
        null => true,
        string s => s.Length == 0,
        ICollection c => c.Count == 0,
        Component c => !c.IsAttached,
        _ => false,
    };

    // Components name the states they play in constants called ANIM_*; a state that is played only when present
    // is marked so on its constant's owner by a HasState test, which these checks cannot see, so it is listed here.
    static readonly HashSet<string> s_optionalStates = [PopUpBaseOutro];

    /// <summary>
    /// Exempt only from the check on ANIM_ constants. A UIAnimator that lists "Outro" must still
    /// have it in its controller.
    /// </summary>
    const string PopUpBaseOutro = "Outro";

    /// <summary>
    /// FlattenHierarchy brings in the public constants of base classes, so a derived component is
    /// also checked for the states its base names.
    /// </summary>
    static IEnumerable<string> PlayedStates(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)
            .Where(f => f is { IsLiteral: true } && f.FieldType == typeof(string) && f.Name.StartsWith("ANIM_", StringComparison.Ordinal))
            .Select(f => (string)f.GetRawConstantValue()!)
            .Where(s => !s_optionalStates.Contains(s));

    /// <summary>
    /// Looks at the component's object and its children, then at its own fields, since a field may
    /// point to an animator elsewhere. Duplicates do no harm, as the caller only asks whether any
    /// has the state.
    /// </summary>
    static List<Animator> ReachableAnimators(Component component)
    {
        var animators = component.Owner.GetComponentsInChildren<Animator>(includeInactive: true);
        foreach (var field in component.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (field.GetValue(component) is Animator a)
                animators.Add(a);
        }

        return animators.Where(a => a.Controller != null).ToList();
    }

    /// <summary>
    /// The animator must have a controller, which both callers ensure beforehand. A state counts
    /// when any layer holds it.
    /// </summary>
    static bool HasState(Animator animator, string state)
    {
        var hash = Animator.StringToHash(state);
        return animator.Controller!.Layers.Any(l => l.Find(hash) != null);
    }

    static string PathOf(SceneObject o)
    {
        var names = new List<string>();
        for (var t = o.Transform; t != null; t = t.Parent)
            names.Add(t.Owner.Name);
        // The walk climbs from the object to its root, so the names are turned round to read root
        // first, as in "Root/Panel/Button".
        names.Reverse();
        return string.Join("/", names);
    }

    /// <summary>Every string literal in the code of the game's assemblies.</summary>
    static IEnumerable<string> CodeStrings()
    {
        foreach (var name in s_codeAssemblies)
        {
            var file = Path.Combine(AppContext.BaseDirectory, name + ".dll");
            using var stream = File.OpenRead(file);
            using var pe = new PEReader(stream);
            var reader = pe.GetMetadataReader();
            var strings = new List<string>();
            // Offset 0 of the user string heap is reserved for an empty entry, so the walk starts
            // at 1 and ends when the reader returns a nil handle.
            var handle = MetadataTokens.UserStringHandle(1);
            while (!handle.IsNil)
            {
                strings.Add(reader.GetUserString(handle));
                handle = reader.GetNextHandle(handle);
            }

            foreach (var s in strings)
                yield return s;
        }
    }

    /// <summary>
    /// Only literals below these top folders are checked, so a new top folder must be added here to
    /// be covered. The part after the slash may be empty, which lets a bare "Textures/" through as
    /// a folder prefix.
    /// </summary>
    [GeneratedRegex(@"^(Prefabs|Config|Settings|Textures|Sounds|Audio|Materials|Models)/[A-Za-z0-9_/ .-]*$")]
    private static partial Regex ResourcePath();

    /// <summary>
    /// The dot is required, because the caller cuts the section off at the position of the first
    /// one and would fail without it.
    /// </summary>
    [GeneratedRegex(@"^[A-Z][A-Za-z0-9]*\.[A-Za-z][A-Za-z0-9_]*$")]
    private static partial Regex TextKey();
}

using Vorlic.Engine.UI;
using Vorlic.TestKit;

namespace Vorlic.Journeys.Tests.UI;

/// <summary>A player can only press what the pointer can hit: every button of every screen and popup has a face that takes it.</summary>
public sealed class PressableButtonTests
{
    [Fact]
    public void Every_button_of_the_screens_and_popups_has_a_face_the_pointer_hits()
    {
        using var boot = new HeadlessBoot(load: false);
        var deaf = new List<string>();
        foreach (var path in Resources.PathsUnder("Prefabs/Screens").Concat(Resources.PathsUnder("Prefabs/Popups")))
        {
            if (Resources.LoadTemplate(path) is not { } template)
                continue;
            foreach (var button in template.Root.GetComponentsInChildren<Button>(includeInactive: true))
            {
                if (!button.Owner.GetComponentsInChildren<Graphic>(includeInactive: true).Any(g => g.RaycastTarget))
                    deaf.Add($"{path}: {button.Name}");
            }
        }

        Assert.Empty(deaf);
    }
}

/*
 * Supplies the test behind the press haptic: the UI's selected object must have a Selectable and
 * lack the opt-out tag.
 */
using Vorlic.Engine.UI;

namespace ZVHaptics.Haptics;

public sealed partial class HapticsManager
{
    const string NO_HAPTIC_TAG = "DontTriggerHaptic";

    partial void IsSelectablePressed(ref bool pressed) =>
        pressed = EventSystem.Current?.Selected is { } selected && selected.GetComponent<Selectable>() != null && !selected.CompareTag(NO_HAPTIC_TAG);
}

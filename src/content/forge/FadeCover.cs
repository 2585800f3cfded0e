using Vorlic.Engine.UI;

namespace Vorlic.Content.Forge;

/// <summary>
/// Makes the fade's black cover catch the pointer while any of it shows: the screens under it cannot be pressed while
/// the view darkens, holds black and clears, so that a button is not pressed twice into a jump it already started,
/// nor pressed unseen. At rest, fully clear, it lets every press through.
/// </summary>
public sealed class FadeCover : Component
{
    [Authored] public Image? m_cover;

    // After the fade's motion of this frame: the pointer is read at the start of the next.
    protected override void OnLateUpdate()
    {
        if (m_cover != null)
            m_cover.RaycastTarget = m_cover.Colour.A > 0f;
    }
}

using Vorlic.Engine.UI;

namespace ZVCore.UI;

/// <summary>A UI element that draws nothing but still takes touches.</summary>
public sealed class NonDrawingGraphic : Graphic
{
    protected override void Populate(UiDrawList list, Colour colour)
    {
    }
}

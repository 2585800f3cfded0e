namespace Vorlic.Engine.UI;

/// <summary>Clips everything below it to its rectangle, in drawing and for the pointer.</summary>
public class RectMask : Component
{
}

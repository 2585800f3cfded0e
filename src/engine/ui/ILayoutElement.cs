namespace Vorlic.Engine.UI;

/// <summary>Tells layout groups and size fitters how big an element would like to be along an axis (0 is x).</summary>
public interface ILayoutElement
{
    float GetPreferred(int axis);
}

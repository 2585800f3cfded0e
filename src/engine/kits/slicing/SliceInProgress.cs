namespace Vorlic.Engine.Kits.Slicing;

/// <summary>Carried by an object while a cut of it is under way; further cut requests wait or are turned down.</summary>
public sealed class SliceInProgress : Component
{
}

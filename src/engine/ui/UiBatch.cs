using Vorlic.Engine.Graphics;

namespace Vorlic.Engine.UI;

/// <summary>
/// A run of UI triangles that share a texture, a shading, a space and a clip rectangle, so that the renderer draws
/// it in one call. A null texture is plain white.
/// </summary>
public readonly record struct UiBatch(UiSpace Space, Texture? Texture, UiShading Shading, IUiCamera? Camera, Rect? Clip, int FirstIndex, int IndexCount);

using Fernhollow.Engine.Rendering;

namespace Fernhollow.Engine.UI;

/// <summary>
/// One element to draw this frame: its graphic, its screen rectangle, the colour after tints and group fades, and the
/// screen rectangle it is clipped to (null when nothing clips it).
/// </summary>
public readonly record struct UiDrawItem(UiGraphic Graphic, UiBox Box, Color Color, UiBox? Clip = null);

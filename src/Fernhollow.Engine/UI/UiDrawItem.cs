using Fernhollow.Engine.Rendering;

namespace Fernhollow.Engine.UI;

/// <summary>One element to draw this frame: its graphic, its screen rectangle and the colour after tints and group fades.</summary>
public readonly record struct UiDrawItem(UiGraphic Graphic, UiBox Box, Color Color);

namespace Fernhollow.Engine.UI;

/// <summary>
/// A rectangle that catches the pointer (already cut to any clipping viewport), with the button it clicks (or null for a
/// plain blocker), and the nearest drag and wheel handlers above it (a slider, a scroll view), or null.
/// </summary>
public readonly record struct UiHitTarget(UiBox Box, UiButton? Button, bool Interactable, IUiDragHandler? Drag = null, IUiScrollHandler? Scroll = null);

namespace Fernhollow.Engine.UI;

/// <summary>A rectangle that catches the pointer, with the button it clicks (or null for a plain blocker).</summary>
public readonly record struct UiHitTarget(UiBox Box, UiButton? Button, bool Interactable);

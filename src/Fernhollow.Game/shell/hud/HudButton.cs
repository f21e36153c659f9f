using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;

namespace Fernhollow.Game.Shell.Hud;

/// <summary>A built button: the holder to show, hide or move it, the clickable face and its label.</summary>
public sealed record HudButton(GameObject Holder, UiButton Button, UiText Label);

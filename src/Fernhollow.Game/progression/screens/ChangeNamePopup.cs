using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Progression.Avatar;
using Fernhollow.Game.Shell.Hud;
using Fernhollow.Game.Shell.Popups;

namespace Fernhollow.Game.Progression.Screens;

/// <summary>
/// The change-name popup: a text field filled with the current name, a line that says what is wrong with the typed
/// name, and Save (or Enter), which keeps a valid name and closes, and Cancel.
/// </summary>
public sealed class ChangeNamePopup : UniquePopupWindow<ChangeNamePopup>
{
    /// <summary>The text field.</summary>
    public NameInputField _nameInput = null!;

    /// <summary>What is wrong with the typed name, in red; empty while it is fine.</summary>
    public UiText ErrorText = null!;

    /// <summary>Keeps the name and closes.</summary>
    public UiButton SaveButton = null!;

    /// <summary>Closes without a change.</summary>
    public UiButton CancelButton = null!;

    /// <summary>Builds the hidden popup under <paramref name="canvas"/>.</summary>
    internal static ChangeNamePopup Build(Transform canvas)
    {
        var (popup, body) = PopupFrame.Build<ChangeNamePopup>("Change Name Popup", canvas, new Vector2(600f, 470f), "Your name", HudPalette.Blue);
        UiBuild.Text("Hint", body, new Vector2(0.5f, 1f), new Vector2(540f, 40f), new Vector2(0f, -70f), "3 to 16 letters, digits or spaces", 26f, HudPalette.InkSoft);
        var box = UiBuild.Element("Field", body, new Vector2(0.5f, 1f), new Vector2(500f, 84f), new Vector2(0f, -120f));
        var well = UiBuild.Image(box, Color.White, 20f);
        well.OutlineColor = HudPalette.Blue;
        well.OutlineWidth = 4f;
        well.RaycastTarget = true;
        var label = UiBuild.Text("Text", box.Transform, new Vector2(0.5f, 0.5f), new Vector2(460f, 84f), Vector2.Zero, string.Empty, 40f, HudPalette.Ink);
        label.Alignment = TextAlignment.Left;
        popup._nameInput = box.AddComponent<NameInputField>();
        popup._nameInput.Label = label;
        popup._nameInput.MaxLength = PlayerNameRule.MaxLength + 8;
        popup.ErrorText = UiBuild.Text("Error", body, new Vector2(0.5f, 1f), new Vector2(560f, 64f), new Vector2(0f, -214f), string.Empty, 26f, HudPalette.Red);
        popup.ErrorText.Wrap = true;
        var save = UiBuild.Button("Save Button", body, new Vector2(0.5f, 0f), new Vector2(240f, 90f), new Vector2(130f, 40f), HudPalette.Green, "Save", 40f);
        var cancel = UiBuild.Button("Cancel Button", body, new Vector2(0.5f, 0f), new Vector2(240f, 90f), new Vector2(-130f, 40f), HudPalette.Red, "Cancel", 40f);
        popup.SaveButton = save.Button;
        popup.CancelButton = cancel.Button;
        popup.SaveButton.OnClick += popup.ValidateNameChangeAndClose;
        popup.CancelButton.OnClick += () => popup.Hide();
        popup._nameInput.Submitted += popup.ValidateNameChangeAndClose;
        popup._nameInput.Changed += () => popup.ErrorText.Text = string.Empty;
        popup.Showing += popup.Fill;
        return popup;
    }

    /// <summary>Keeps the typed name when it is valid and closes; otherwise says why and stays open.</summary>
    public void ValidateNameChangeAndClose()
    {
        if (!IsOpen)
            return;
        if (PlayerNameRule.Check(_nameInput.Text) is { } problem)
        {
            ErrorText.Text = problem;
            return;
        }

        AvatarManager.Instance.SetPlayerName(_nameInput.Text);
        Hide();
    }

    private void Fill()
    {
        var avatar = AvatarManager.Instance;
        _nameInput.Text = avatar.GetPlayerName() == AvatarManager.DefaultPlayerName ? string.Empty : avatar.GetPlayerName();
        ErrorText.Text = string.Empty;
    }
}

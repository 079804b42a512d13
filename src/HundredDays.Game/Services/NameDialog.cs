using HundredDays.Engine.Content;
using HundredDays.Engine.Input;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Engine.Ui.Building;
using HundredDays.Game.Shell;
using HundredDays.Game.Startup;

namespace HundredDays.Game.Services;

/// <summary>
/// The desktop login's own dialog: the player types a display name and signs in with it, or
/// cancels. Enter signs in, Escape cancels; signing in waits for a name that is more than spaces.
/// The dialog is its own canvas over the scene it opens in and goes away when answered.
/// </summary>
public sealed class NameDialog : Component
{
    public const string ObjectName = "NameDialog";
    public const string FieldName = "NameField";
    public const string ConfirmName = "NameConfirm";
    public const string CancelName = "NameCancel";

    /// <summary>The longest name, in letters.</summary>
    public const int NameLimit = 20;

    private Action<string>? onConfirm;
    private Action? onCancel;

    public InputField? nameField;
    public Button? confirm;

    public bool IsOpen { get; private set; }

    /// <summary>The name as it would be signed in with: the typed text without surrounding spaces.</summary>
    public string Name => nameField?.text.Trim() ?? string.Empty;

    public static NameDialog Open(Engine.Scene.Scene scene, Action<string> onConfirm, Action onCancel)
    {
        var look = LoginLook.Colors;
        var root = scene.Canvas(ObjectName).gameObject;
        var dialog = root.AddComponent<NameDialog>();
        dialog.onConfirm = onConfirm;
        dialog.onCancel = onCancel;

        root.Panel("NameShade", 0f, 0f, Engine.Ui.Canvas.ReferenceWidth, Engine.Ui.Canvas.ReferenceHeight, color: new ColorF(0.08f, 0.05f, 0.12f, 0.72f));
        var card = root.Panel("NameCard", 0f, 120f, 880f, 660f, LoginSprites.Box, look.Paper).gameObject;
        card.Rounded("NameCardBand", 0f, 280f, 200f, 10f, look.Accent);
        card.Caption("NameTitle", 0f, 210f, 800f, 90f, GameTexts.Ui("startup.nameTitle"), 54, look.TextDark, bold: true);
        card.Caption("NameNote", 0f, 130f, 800f, 60f, GameTexts.Ui("startup.nameNote"), 34, look.TextDark.WithAlpha(0.7f));

        card.Rounded("NameFieldBorder", 0f, 0f, 752f, 132f, look.Panel);
        var field = card.InputField(FieldName, 0f, 0f, 740f, 120f, GameTexts.Ui("startup.namePlaceholder"), 52, ColorF.White, look.TextDark, 28f);
        if (field.GetComponent<Image>() is { } box)
        {
            box.sprite = LoginSprites.Box;
            box.type = Image.Type.Sliced;
        }

        field.characterLimit = NameLimit;
        field.onValueChanged.AddListener(_ => dialog.Refresh());
        field.onSubmit.AddListener(_ => dialog.Confirm());
        field.onCancel.AddListener(dialog.Cancel);

        card.FlatButton(CancelName, -200f, -200f, 340f, 120f, look.Disabled, GameTexts.Ui("startup.nameCancel"), dialog.Cancel, 44);
        dialog.confirm = card.FlatButton(ConfirmName, 200f, -200f, 340f, 120f, look.Good, GameTexts.Ui("startup.nameConfirm"), dialog.Confirm, 44);
        dialog.nameField = field;
        dialog.IsOpen = true;
        dialog.Refresh();
        field.ActivateInputField();
        return dialog;
    }

    /// <summary>Signs in with the typed name, when there is one.</summary>
    public void Confirm()
    {
        var name = Name;
        if (!IsOpen || name.Length == 0)
        {
            return;
        }

        Close();
        onConfirm?.Invoke(name);
    }

    public void Cancel()
    {
        if (!IsOpen)
        {
            return;
        }

        Close();
        onCancel?.Invoke();
    }

    protected override void Update()
    {
        // The field answers the keys while it has the focus; these are for when it does not.
        if (!IsOpen || nameField is { isFocused: true })
        {
            return;
        }

        if (Input.GetKeyDown(Key.Escape))
        {
            Cancel();
        }
        else if (Input.GetKeyDown(Key.Enter))
        {
            Confirm();
        }
    }

    protected override void OnDestroy()
    {
        // A dialog that goes with its scene still answers, so the login waiting on it ends.
        if (IsOpen)
        {
            IsOpen = false;
            onCancel?.Invoke();
        }
    }

    private void Refresh()
    {
        if (confirm is not null)
        {
            confirm.interactable = Name.Length > 0;
        }
    }

    private void Close()
    {
        IsOpen = false;
        nameField?.DeactivateInputField();
        gameObject.Destroy();
    }
}

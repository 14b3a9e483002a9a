using Zorvik.Engine;

namespace Zorvik.Game.Shell;

/// <summary>
/// Presents the scene's dialogs: makes each from its template, keeps the open ones on a stack and applies the
/// presentation rule of every request. A dialog whose closing completes while it is not on top leaves the stack
/// then, so a removed dialog is never shown again.
/// </summary>
public class DialogController : Behaviour
{
    public static DialogController? instance => ShellSession.Current.Dialogs;

    public Dialog? current;

    /// <summary>Templates by <see cref="DialogType"/> value.</summary>
    public Template?[] baseDialogs = [];

    public Action? onDialogsOpened;

    /// <summary>Raised when the last open dialog has closed.</summary>
    public Action? onDialogsClosed;

    public Stack<Dialog> dialogs = new();


    private bool HasCurrent => current is not null && !current.GameObject.IsDestroying && current.IsAlive();

    /// <summary>A new, not yet shown copy of the dialog of <paramref name="type"/> at this controller's place.</summary>
    public Dialog GetDialog(DialogType type)
    {
        var template = baseDialogs[(int)type]
            ?? throw new InvalidOperationException($"This scene has no {type} dialog.");
        var copy = Instantiate(template);
        copy.Transform.Position = Transform.Position;
        copy.Transform.Rotation = Transform.Rotation;
        var dialog = copy.GetComponent<Dialog>()
            ?? throw new InvalidOperationException($"The {type} template has no dialog on its root.");
        dialog.dialogType = type;
        return dialog;
    }

    public void ShowDialog(DialogType type, DialogShow option = DialogShow.DONT_SHOW_IF_OTHERS_SHOWING) =>
        ShowDialog(GetDialog(type), option);

    public void ShowDialog(int type) => ShowDialog((DialogType)type, DialogShow.DONT_SHOW_IF_OTHERS_SHOWING);

    public void ShowDialog(Dialog dialog, DialogShow option)
    {
        if (option == DialogShow.REPLACE_ALL)
            CloseAll();
        if (HasCurrent)
        {
            switch (option)
            {
                case DialogShow.DONT_SHOW_IF_OTHERS_SHOWING:
                    Destroy(dialog.GameObject);
                    return;
                case DialogShow.STACK:
                    current!.Hide();
                    break;
                case DialogShow.REPLACE_CURRENT:
                    // The new dialog is current before the old one closes: one that closes at once (caught mid-way
                    // through its animation) must not bring back the dialog stacked under it beside the new one.
                    var replaced = current!;
                    current = dialog;
                    replaced.Close();
                    break;
            }
        }
        current = dialog;
        if (option != DialogShow.SHOW_PREVIOUS)
            Push(dialog);
        current.Show();
        onDialogsOpened?.Invoke();
    }

    public void ShowOkDialog(string? title, string? content, Action? onOkListener,
        DialogShow option = DialogShow.DONT_SHOW_IF_OTHERS_SHOWING)
    {
        var dialog = (OkDialog)GetDialog(DialogType.Ok);
        dialog.SetContent(title, content);
        dialog.onOkClick = onOkListener;
        ShowDialog(dialog, option);
    }

    public void ShowYesNoDialog(string? title, string? content, Action? onYesListener, Action? onNoListener,
        DialogShow option = DialogShow.DONT_SHOW_IF_OTHERS_SHOWING)
    {
        var dialog = (YesNoDialog)GetDialog(DialogType.YesNo);
        dialog.SetContent(title, content);
        dialog.onYesClick = onYesListener;
        dialog.onNoClick = onNoListener;
        ShowDialog(dialog, option);
    }

    public void CloseCurrentDialog()
    {
        if (HasCurrent)
            current!.Close();
    }

    // Nothing calls this yet; the design names it, so it stays.
    public void CloseDialog(DialogType type)
    {
        if (HasCurrent && current!.dialogType == type)
            current.Close();
    }

    public bool IsDialogShowing() => HasCurrent;

    public bool IsDialogShowing(DialogType type) => HasCurrent && current!.dialogType == type;

    protected override void Awake() => ShellSession.Current.Dialogs = this;

    protected override void OnDestroy()
    {
        if (ShellSession.Current.Dialogs == this)
            ShellSession.Current.Dialogs = null;
    }

    private void Push(Dialog dialog)
    {
        dialog.onDialogClosed += OnDialogClosed;
        dialogs.Push(dialog);
    }

    private void OnDialogClosed(Dialog dialog)
    {
        if (dialog != current)
        {
            Remove(dialog);
            return;
        }
        current = null;
        dialogs.Pop();
        DropGone();
        if (dialogs.Count == 0)
        {
            onDialogsClosed?.Invoke();
            return;
        }
        ShowDialog(dialogs.Peek(), DialogShow.SHOW_PREVIOUS);
    }

    /// <summary>
    /// Empties the stack: the dialogs showing close as usual, the ones hidden under them go at once, so none of them
    /// comes back when the dialog shown next closes.
    /// </summary>
    private void CloseAll()
    {
        var open = dialogs.ToArray();
        dialogs.Clear();
        current = null;
        foreach (var d in open)
        {
            if (!d.IsAlive() || d.GameObject.IsDestroying)
                continue;
            if (d.IsShowing())
                d.Close();
            else if (!d.GameObject.ActiveSelf)
                Destroy(d.GameObject);
        }
    }

    /// <summary>Takes a dialog that finished closing out of the stack, wherever it lies.</summary>
    private void Remove(Dialog dialog)
    {
        if (!dialogs.Contains(dialog))
            return;
        var kept = dialogs.Where(d => d != dialog).Reverse().ToArray();
        dialogs.Clear();
        foreach (var d in kept)
            dialogs.Push(d);
    }

    /// <summary>Entries whose objects were removed some other way are skipped, never shown again.</summary>
    private void DropGone()
    {
        while (dialogs.Count > 0 && (dialogs.Peek().GameObject.IsDestroying || !dialogs.Peek().IsAlive()))
            dialogs.Pop();
    }
}

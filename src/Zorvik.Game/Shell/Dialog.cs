using Zorvik.Engine;
using Zorvik.Game.Common;
using Timer = Zorvik.Game.Common.Timer;

namespace Zorvik.Game.Shell;

/// <summary>
/// A modal window made from a template for one showing. Its animator pops it in on "show" and out on "hide" from
/// the "Idle" state; the hide clip's length is how long closing takes before the object goes. It is a key layer from
/// the frame it starts popping in until it has gone: a key pressed while it appears or fades out never reaches the
/// screen behind it (F1, the controls page over whatever is open, goes on down).
/// </summary>
public class Dialog : Behaviour, IKeyHandler
{
    public const string IdleState = "Idle";

    public Animator? anim;

    /// <summary>The hide clip: its length is the delay between <see cref="Close"/> and the object's removal.</summary>
    public AnimationClip? hidingAnimation;

    public GameObject? title;
    public GameObject? message;

    public Action<Dialog>? onDialogOpened;

    /// <summary>Raised when closing completes, before the object is removed.</summary>
    public Action<Dialog>? onDialogClosed;

    /// <summary>Raised once the object has been removed.</summary>
    public Action? onDialogCompleteClosed;

    public DialogType dialogType;


    private bool isShowing;

    public bool IsShowing() => isShowing;

    public bool IsIdle()
    {
        return anim?.CurrentStateName == IdleState;
    }

    public virtual void Show()
    {
        GameObject.SetActive(true);
        if (anim is not null && IsIdle())
        {
            isShowing = true;
            anim.SetTrigger("show");
            onDialogOpened?.Invoke(this);
        }
        CUtils.ShowInterstitialAd();
        CUtils.ShowBannerAd();
    }

    /// <summary>Closes once: a second call, or a call on a dialog that never showed, does nothing at all.</summary>
    public virtual void Close()
    {
        if (!isShowing)
            return;
        isShowing = false;
        // Its buttons go dead at once: a second tap during the hide animation would act a second time.
        if (GetComponent<CanvasGroup>() is { } group)
            group.Interactable = false;
        // The window below takes over the dim now, so the screen stays as dark while this one fades out.
        GetComponentInChildren<ModalDim>()?.HandOver();
        if (anim is not null && IsIdle() && hidingAnimation is not null)
        {
            anim.SetTrigger("hide");
            Timer.Schedule(this, hidingAnimation.Length, DoClose);
        }
        else
        {
            DoClose();
        }
        CUtils.CloseBannerAd();
    }

    /// <summary>Takes the dialog off screen without closing it (it stays on the controller's stack).</summary>
    public void Hide()
    {
        GameObject.SetActive(false);
        isShowing = false;
    }

    public virtual void OnDialogCompleteClosed() => onDialogCompleteClosed -= OnDialogCompleteClosed;

    protected override void Awake()
    {
        anim ??= GetComponent<Animator>();
        // F1 goes on to the screen's shortcut; Escape goes on when this dialog leaves it to one under it (OnKey).
        GameObject.GetOrAddComponent<KeyLayer>().LetThrough = static press => press.Key is Key.F1 or Key.Escape;
    }

    protected override void Start() => onDialogCompleteClosed += OnDialogCompleteClosed;

    /// <summary>
    /// Escape closes it (an advert card or the cash panel over it takes the key first), and goes on to close a dialog
    /// left showing right under this one too.
    /// </summary>
    public virtual bool OnKey(KeyPress press)
    {
        if (press.Key != Key.Escape)
            return false;
        Close();
        return !(GetComponent<KeyLayer>() is { } layer
            && GameRuntime.Current.KeyLayers.Below(layer)?.GetComponent<Dialog>() is { } under && under.IsShowing());
    }

    /// <summary>The title's and the message's texts, where the dialog has them; null empties a text.</summary>
    public void SetContent(string? titleText, string? content)
    {
        SetText(title, titleText);
        SetText(message, content);
    }

    private static void SetText(GameObject? holder, string? value)
    {
        if (holder?.GetComponent<Text>() is { } text)
            text.Value = value ?? "";
    }

    private void DoClose()
    {
        onDialogClosed?.Invoke(this);
        Destroy(GameObject);
        onDialogCompleteClosed?.Invoke();
    }
}

/*
 * Queues messages and plays them through a timer-driven cycle: ShowNext displays one, Hide starts
 * its exit, and CompleteHiding deactivates the children and calls ShowNext again, until the queue
 * is empty. ShowMessage starts the cycle only while isShowing is false; otherwise the running
 * cycle picks the entry up. Both RectTransform fields must be assigned before the first message.
 */
using Zorvik.Engine;
using Zorvik.Game.Common;
using Timer = Zorvik.Game.Common.Timer;

namespace Zorvik.Game.Shell;

/// <summary>
/// Short messages that need no answer, one at a time in arrival order: each stays for its own time, then takes one
/// second to hide before the next one shows.
/// </summary>
public class Toast : Behaviour
{
    /// <summary>Width the background adds to the text's.</summary>
    public const float Padding = 30;

    public const float HideSeconds = 1;

    public sealed class AToast
    {
        public string msg = "";
        public float time;
    }

    public static Toast? instance => ShellSession.Current.Toast;

    public RectTransform backgroundTransform = null!;
    public RectTransform messageTransform = null!;
    public bool isShowing;

    private readonly Queue<AToast> queue = new();


    public void ShowMessage(string msg, float time = 2)
    {
        queue.Enqueue(new AToast { msg = msg, time = time });
        if (!isShowing)
            ShowNext();
    }

    protected override void Awake()
    {
        ShellSession.Current.Toast = this;
        SetChildrenActive(false);
    }

    protected override void OnDestroy()
    {
        // A newer toast may have registered itself by now; the check keeps its registration.
        if (ShellSession.Current.Toast == this)
            ShellSession.Current.Toast = null;
    }

    private void ShowNext()
    {
        if (queue.Count == 0)
            return;
        var entry = queue.Dequeue();
        var text = messageTransform.GameObject.GetComponent<Text>()!;
        text.Value = entry.msg;
        // Read after the text is set, so the width fits this message: a preferred width of 170
        // gives 200.
        backgroundTransform.SetSize(new System.Numerics.Vector2(text.PreferredWidth + Padding, backgroundTransform.Size.Y));
        SetChildrenActive(true);
        GetComponent<Animator>()?.SetBool("show", true);
        Timer.Schedule(this, entry.time, Hide);
        isShowing = true;
    }

    private void Hide()
    {
        GetComponent<Animator>()?.SetBool("show", false);
        // isShowing stays true during this wait, so a message arriving now queues instead of
        // cutting the exit short.
        Timer.Schedule(this, HideSeconds, CompleteHiding);
    }

    private void CompleteHiding()
    {
        SetChildrenActive(false);
        isShowing = false;
        ShowNext();
    }

    private void SetChildrenActive(bool active)
    {
        foreach (var child in Transform.Children.ToArray())
            child.GameObject.SetActive(active);
    }
}

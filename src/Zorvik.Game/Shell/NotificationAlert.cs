using Zorvik.Engine;
using Zorvik.Game.Common;
using Timer = Zorvik.Game.Common.Timer;

namespace Zorvik.Game.Shell;

/// <summary>A badge that draws attention to something waiting (a gift, a finished task).</summary>
public class NotificationAlert : Behaviour
{
    public enum Type
    {
        taskComplete = 0,
    }

    public GameObject? notificationObj;
    public Animator? anim;
    // Nothing calls this yet; the design names it, so it stays.
    public Type alertType;
    public float showAnimationTime = 1;

    /// <summary>Whether the badge has something to show; the base has nothing.</summary>
    public virtual bool IsNotificationAlertVisible() => false;

    // Nothing calls this yet; the design names it, so it stays.
    public void OnHideNotification() => notificationObj?.SetActive(false);

    protected override void Start()
    {
        anim ??= GetComponent<Animator>();
        notificationObj?.SetActive(IsNotificationAlertVisible());
    }

    /// <summary>Shows the badge and plays its attention animation for <see cref="showAnimationTime"/> seconds.</summary>
    protected void Alert()
    {
        notificationObj?.SetActive(true);
        anim?.SetBool("show", true);
        Timer.Schedule(this, showAnimationTime, () =>
        {
            if (anim is not null && anim.IsActiveAndEnabled)
                anim.SetBool("show", false);
        });
    }
}

using Zorvik.Engine;

namespace Zorvik.Game.Shell;

/// <summary>A button that also tells listeners when it is pressed and when it is let go.</summary>
public class CustomButton : Button
{
    private readonly UIEvent onDown = new();
    private readonly UIEvent onUp = new();

    public UIEvent OnDown => onDown;

    public UIEvent OnUp => onUp;

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable())
            onDown.Invoke();
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        if (IsInteractable())
            onUp.Invoke();
    }
}

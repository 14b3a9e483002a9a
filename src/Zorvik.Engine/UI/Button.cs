using System.Numerics;

namespace Zorvik.Engine;

/// <summary>
/// A pressable control: a click (press and release over it) calls <see cref="OnClick"/>. While pressed its graphic
/// is tinted darker and the object shrinks to 95 %; both come back on release.
/// </summary>
public class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private const float PressedScale = 0.95f;

    private Vector3? scaleBeforePress;
    private Graphic? pressedGraphic;

    public UIEvent OnClick { get; } = new();

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that shows the pressed look; the object's own graphic unless set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);

    public bool IsPressed => scaleBeforePress.HasValue;

    /// <summary>Its own flag and every canvas group above it allow presses.</summary>
    public bool IsInteractable() => Interactable && CanvasGroup.AllowsInteraction(GameObject);

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable() || IsPressed)
            return;
        scaleBeforePress = Transform.LocalScale;
        Transform.LocalScale *= PressedScale;
        pressedGraphic = TargetGraphic ?? GetComponent<Graphic>();
        if (pressedGraphic is not null)
            pressedGraphic.Tint = PressedTint;
    }

    public virtual void OnPointerUp(PointerEventData eventData) => ReleaseLook();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
            OnClick.Invoke();
    }

    protected override void OnDisable() => ReleaseLook();

    private void ReleaseLook()
    {
        if (scaleBeforePress is { } scale)
            Transform.LocalScale = scale;
        scaleBeforePress = null;
        if (pressedGraphic is not null)
            pressedGraphic.Tint = Color.White;
        pressedGraphic = null;
    }
}

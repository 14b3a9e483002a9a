using Zorvik.Engine;

namespace Zorvik.Game.Play;

/// <summary>
/// A cell in the level maker: a click on a board or tray cell switches it off (invisible, label too) or back on. The
/// cells still on make the board; the cells switched off since the last piece make the next piece.
/// </summary>
public partial class Tile : IPointerClickHandler
{
    /// <summary>A switched-off cell still takes clicks, so the next click brings it back.</summary>
    protected override void Start()
    {
        if (GameUtils.IsMakingLevel() && GetComponent<CanvasGroup>() is { } group)
        {
            group.Interactable = true;
            group.BlocksRaycasts = true;
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!GameUtils.IsMakingLevel() || type != Type.Background)
            return;
        isActive = !isActive;
        var alpha = isActive ? 1f : 0f;
        if (GetComponent<Image>() is { } image)
            image.Color = image.Color.WithAlpha(alpha);
        if (Transform.Children.Count > 0 && Transform.GetChild(0).GetComponent<Text>() is { } label)
            label.Color = label.Color.WithAlpha(alpha);
    }
}

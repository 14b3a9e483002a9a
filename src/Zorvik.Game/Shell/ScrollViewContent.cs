using Zorvik.Engine;

namespace Zorvik.Game.Shell;

/// <summary>
/// A strip split into <see cref="numItems"/> equal parts (a row of page markers, a tab bar): a click on part i glides
/// the paged view to page i. The strip's pivot is its left edge, so local x counts from there.
/// </summary>
public class ScrollViewContent : Behaviour, IPointerClickHandler
{
    public SnapScrollRect snapScroll = null!;
    public int numItems = 1;

    public void OnPointerClick(PointerEventData eventData)
    {
        var rect = (RectTransform)Transform;
        if (!rect.ScreenToLocal(eventData.Position, out var local))
            return;
        snapScroll.MoveToPage((int)(local.X / (rect.Size.X / numItems)));
    }
}

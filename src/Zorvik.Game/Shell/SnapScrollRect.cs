using System.Globalization;
using System.Numerics;
using Zorvik.Engine;
using Zorvik.Game.Common;
using Zorvik.Game.Services;
using Timer = Zorvik.Game.Common.Timer;

namespace Zorvik.Game.Shell;

/// <summary>
/// Pages a scroll view: it rests on one page at a time, glides to the page a drag ends nearest (or, after a quick
/// swipe, the next page in the swipe's direction), and keeps the page markers, the page title and the optional item
/// scale in step. Positions are the view's normalized scroll position, 0 at the first page and 1 at the last.
/// </summary>
public class SnapScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>A drag this short (seconds) or shorter is a swipe.</summary>
    public const float FastSwipeSeconds = 0.15f;

    /// <summary>Seconds a swipe's content coasts before the page is chosen.</summary>
    public const float FastSwipeDecisionDelay = 0.1f;

    /// <summary>A glide this close to its page (normalized) has arrived.</summary>
    public const float ArrivedDistance = 0.0005f;

    public int screens;
    public float[] points = [];
    public int speed = 10;
    public float stepSize;
    public ScrollRect scroll = null!;
    public bool lerp;
    public float target;
    public int index;
    public GameObject[] indicators = [];
    public Text? tabName;
    public string tabNamePrefix = "";

    /// <summary>The page's title for a 1-based page; unset, <see cref="tabNamePrefix"/> and the number (a translated title words it its own way).</summary>
    public Func<int, string>? tabTitle;
    public ScaleItem scaleItem = new();
    public Action<int>? onPageChanged;
    public float beginDragTimer;
    public int direction = 1;

    /// <summary>Sets the number of pages and places them evenly from 0 to 1.</summary>
    public void InitPoints(int _screens)
    {
        screens = _screens;
        stepSize = screens > 1 ? 1f / (screens - 1) : 0;
        points = new float[Math.Max(1, screens)];
        for (var i = 0; i < points.Length; i++)
            points[i] = i * stepSize;
    }

    /// <summary>Shows a page at once: no glide, scales set at once.</summary>
    public void SetPage(int pageIndex)
    {
        ChangePage(pageIndex, animateScale: false);
        SetPosition(target);
    }

    public void MoveToPage(int pageIndex)
    {
        ChangePage(pageIndex, animateScale: true);
        // The glide owns the position from here: the view's own coasting would pull against it.
        scroll.StopMovement();
        lerp = true;
    }

    public void NextPage()
    {
        MoveToPage(index + 1);
        ServicesSession.Current.Sound?.PlayButton(Sound.Button.Default);
    }

    public void PreviousPage()
    {
        MoveToPage(index - 1);
        ServicesSession.Current.Sound?.PlayButton(Sound.Button.Default);
    }

    /// <summary>The page whose point is nearest <paramref name="f"/>; the lower one on a tie, 0 for no pages.</summary>
    public int FindNearest_SlowSwipe(float f, float[] points)
    {
        var best = 0;
        for (var i = 1; i < points.Length; i++)
            if (MathF.Abs(points[i] - f) < MathF.Abs(points[best] - f))
                best = i;
        return best;
    }

    /// <summary>
    /// After a swipe in <see cref="direction"/>: the current or next page when the content is within a fifth of a
    /// page of it, else the first page past the content's position; the end page when the walk runs off.
    /// </summary>
    public int FindNearest_FastSwipe(float f, float[] points)
    {
        var threshold = (points[1] - points[0]) * 0.2f;
        for (var i = index; i >= 0 && i < points.Length; i += direction)
        {
            if (Math.Abs(i - index) < 2 && MathF.Abs(points[i] - f) < threshold)
                return i;
            if (direction == 1 && points[i] > f)
                return i;
            if (direction == -1 && points[i] < f)
                return i;
        }
        return direction == 1 ? points.Length - 1 : 0;
    }

    public void OnBeginDrag(PointerEventData eventData) => beginDragTimer = Time.TimeSinceStart;

    public void OnDrag(PointerEventData eventData) => lerp = false;

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!scroll.Horizontal && !scroll.Vertical)
            return;
        if (Time.TimeSinceStart - beginDragTimer <= FastSwipeSeconds)
        {
            direction = scroll.Velocity.X <= 0 ? 1 : -1;
            Timer.Schedule(this, FastSwipeDecisionDelay, () => MoveToPage(FindNearest_FastSwipe(Position(), points)));
            return;
        }
        MoveToPage(FindNearest_SlowSwipe(Position(), points));
    }

    protected override void Awake()
    {
        scroll = GetComponent<ScrollRect>()!;
        if (screens != 0)
            InitPoints(screens);
    }

    protected override void Update()
    {
        if (!lerp)
            return;
        var next = float.Lerp(Position(), target, Math.Min(1, scroll.Elasticity * speed * Time.DeltaTime));
        if (MathF.Abs(next - target) < ArrivedDistance)
        {
            next = target;
            lerp = false;
        }
        SetPosition(next);
    }

    /// <summary>What every page change shares: the page, its point, the markers, the listeners and the scales.</summary>
    private void ChangePage(int pageIndex, bool animateScale)
    {
        index = Math.Clamp(pageIndex, 0, Math.Max(0, screens - 1));
        target = points[index];
        UpdateIndicator();
        onPageChanged?.Invoke(index);
        if (scaleItem.enabled)
            ScaleItems(animateScale);
    }

    private void UpdateIndicator()
    {
        for (var i = 0; i < indicators.Length; i++)
            indicators[i].SetActive(i == index);
        if (tabName is not null)
            tabName.Value = tabTitle?.Invoke(index + 1) ?? tabNamePrefix + (index + 1).ToString(CultureInfo.InvariantCulture);
    }

    private void ScaleItems(bool animate)
    {
        var content = scroll.Content!;
        for (var i = 0; i < content.ChildCount; i++)
        {
            var child = content.GetChild(i);
            var scale = new Vector3(i == index ? scaleItem.scaleTo : scaleItem.scaleNormal);
            if (animate)
                Tweens.ScaleTo(child.GameObject, scale).SetTime(scaleItem.time);
            else
                child.LocalScale = scale;
        }
    }

    private float Position() => scroll.Horizontal ? scroll.HorizontalNormalizedPosition : scroll.VerticalNormalizedPosition;

    private void SetPosition(float value)
    {
        if (scroll.Horizontal)
            scroll.HorizontalNormalizedPosition = value;
        else
            scroll.VerticalNormalizedPosition = value;
    }
}

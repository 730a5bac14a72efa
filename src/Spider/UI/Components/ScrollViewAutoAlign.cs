using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

namespace Spider.UI.Components;

/// <summary>
/// A pager over a horizontal scroll view: the content glides to the page aimed at; a slow drag
/// aims at the page nearest the centre, and with <see cref="isFast"/> a quick swipe turns one page
/// and a tap goes to the tapped page. Reports when a change starts and which page it ends on.
/// </summary>
public sealed class ScrollViewAutoAlign : Behaviour, IBeginDragHandler, IEndDragHandler
{
    /// <summary>The pages, in order.</summary>
    public List<RectTransform> elements = new();

    /// <summary>The page that sits at the content's origin.</summary>
    public int centerEle = 2;

    public float dragTime = 0.3f;

    public float dragDistance = 150f;

    public float clickDistance = 20f;

    /// <summary>Page pitch, in canvas units.</summary>
    public float distanceBetweenEles;

    public bool isFast;

    public ScrollRect? scrollRect;

    /// <summary>The canvas a tap is looked up in; the pointer's own when unset.</summary>
    public Canvas? raycasterSlider;

    public Action? OnBeginPage;

    public Action<int>? OnEndPage;

    private Vector2 _newPos;
    private readonly List<float> _distanceToCenter = new();
    private int _targetEleNum;
    private int _lastEleNum;
    private bool _isDragging;
    private double _startDragTime;
    private Vector2 _startDrag;
    private bool found;

    /// <summary>The page aimed at.</summary>
    public int TargetPage => _targetEleNum;

    public void SetTargetPage(int i)
    {
        _isDragging = false;
        _targetEleNum = Math.Clamp(i, 0, Math.Max(0, elements.Count - 1));
        OnBeginPage?.Invoke();
    }

    /// <summary>Aims the content at the page again (after the pitch changed) and reports it.</summary>
    public void RefreshPage()
    {
        Find();
        _newPos = PageTarget(_targetEleNum);
        OnEndPage?.Invoke(_lastEleNum);
        Step(0.2f);
    }

    public void SetPageSize(float w, float h)
    {
        foreach (var page in elements)
        {
            page.SizeDelta = new Vector2(w, h);
        }

        distanceBetweenEles = w;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        _isDragging = true;
        _startDragTime = Engine.Timing.Time.UnscaledTime;
        _startDrag = eventData.PressPosition;
        OnBeginPage?.Invoke();
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (Engine.Timing.Time.UnscaledTime - _startDragTime <= dragTime && isFast)
        {
            var d = eventData.Position - _startDrag;
            if (d.X > dragDistance)
            {
                SetTargetPage(_targetEleNum - 1);
            }
            else if (d.X < -dragDistance)
            {
                SetTargetPage(_targetEleNum + 1);
            }
            else if (d.Length() < clickDistance && TappedPage(eventData) is { } page)
            {
                SetTargetPage(page);
            }
        }

        _isDragging = false;
    }

    protected override void Awake() => Find();

    protected override void Update()
    {
        Find();
        if (scrollRect?.Content is not { } content)
        {
            return;
        }

        if (_isDragging)
        {
            if (Vector2.Distance(content.AnchoredPosition, _newPos) > 5f)
            {
                AimAtNearest();
            }

            return;
        }

        if (_targetEleNum != _lastEleNum)
        {
            _newPos = PageTarget(_targetEleNum);
            _lastEleNum = _targetEleNum;
            OnEndPage?.Invoke(_targetEleNum);
        }

        // Unscaled: the tutorial is up while the game stands still.
        Step(Engine.Timing.Time.UnscaledDeltaTime * 5f);
    }

    private void Find()
    {
        if (found)
        {
            return;
        }

        found = true;
        scrollRect ??= GetComponent<ScrollRect>();
        _targetEleNum = _lastEleNum = centerEle;
        if (scrollRect?.Content is { } content)
        {
            _newPos = content.AnchoredPosition;
        }
    }

    private Vector2 PageTarget(int page)
    {
        var y = scrollRect?.Content?.AnchoredPosition.Y ?? 0f;
        return new Vector2(-distanceBetweenEles * (page - centerEle), y);
    }

    private void Step(float fraction)
    {
        if (scrollRect?.Content is not { } content)
        {
            return;
        }

        var t = Math.Clamp(fraction, 0f, 1f);
        var next = Vector2.Lerp(content.AnchoredPosition, _newPos, t);
        if (Vector2.Distance(next, _newPos) < 0.5f)
        {
            next = _newPos;
        }

        if (next != content.AnchoredPosition)
        {
            content.AnchoredPosition = next;
        }
    }

    private void AimAtNearest()
    {
        var view = (Transform as RectTransform)?.WorldRect.Center.X ?? 0f;
        _distanceToCenter.Clear();
        foreach (var page in elements)
        {
            _distanceToCenter.Add(MathF.Abs(page.WorldRect.Center.X - view));
        }

        if (_distanceToCenter.Count == 0)
        {
            return;
        }

        var nearest = _distanceToCenter.Min();
        for (int i = 0; i < _distanceToCenter.Count; i++)
        {
            if (MathF.Abs(_distanceToCenter[i] - nearest) < 0.001f)
            {
                _targetEleNum = i;
            }
        }
    }

    // The page under the pointer: walked up from what was hit, since a picture or a text inside a page is hit first.
    private int? TappedPage(PointerEventData eventData)
    {
        var canvas = raycasterSlider ?? eventData.Canvas ?? World.Windows.Canvas;
        foreach (var hit in UIAnim.RaycastUI(canvas, eventData.ScreenPosition))
        {
            for (var t = hit.Transform; t is not null; t = t.Parent)
            {
                var i = elements.FindIndex(e => ReferenceEquals(e, t));
                if (i >= 0)
                {
                    return i;
                }
            }
        }

        return null;
    }
}

/*
 * Provides recorders for pointer tests, each implementing a different set of handler interfaces,
 * so a test can tell which object received an event when some objects lack its handler. Handlers
 * append a line made of the object's name and the event, and the full probe also keeps the numbers
 * of each drag step.
 */
using Engine.Input;
using Engine.Scene;

namespace Engine.Tests.Input;

/// <summary>Handles every pointer event and writes "object.event" lines to a shared log.</summary>
public sealed class Probe : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Each probe starts with its own list. To see the order of events across objects, a test
    /// assigns the same list to all of them before sending input.
    /// </summary>
    public List<string> Log { get; set; } = new();

    public List<PointerEventData> Drags { get; } = new();

    /// <summary>
    /// One entry per OnDrag call, in the same order as the drag lines in Log.
    /// </summary>
    public List<(System.Numerics.Vector2 Position, System.Numerics.Vector2 Delta)> DragSteps { get; } = new();

    public void OnPointerDown(PointerEventData eventData) => Log.Add($"{Name}.down");

    public void OnPointerUp(PointerEventData eventData) => Log.Add($"{Name}.up");

    public void OnPointerClick(PointerEventData eventData) => Log.Add($"{Name}.click");

    public void OnBeginDrag(PointerEventData eventData) => Log.Add($"{Name}.begin");

    public void OnDrag(PointerEventData eventData)
    {
        Log.Add($"{Name}.drag");
        // Copies the two vectors by value, so later changes to the event object can't alter a
        // recorded step.
        DragSteps.Add((eventData.Position, eventData.Delta));
    }

    public void OnEndDrag(PointerEventData eventData) => Log.Add($"{Name}.end");
}

/// <summary>A button's handlers: down, up and click, no drag.</summary>
public sealed class ButtonProbe : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public List<string> Log { get; set; } = new();

    public void OnPointerDown(PointerEventData eventData) => Log.Add($"{Name}.down");

    public void OnPointerUp(PointerEventData eventData) => Log.Add($"{Name}.up");

    public void OnPointerClick(PointerEventData eventData) => Log.Add($"{Name}.click");
}

/// <summary>A scrolling list's handlers: drags only.</summary>
public sealed class DragProbe : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Log { get; set; } = new();

    public void OnBeginDrag(PointerEventData eventData) => Log.Add($"{Name}.begin");

    public void OnDrag(PointerEventData eventData) => Log.Add($"{Name}.drag");

    public void OnEndDrag(PointerEventData eventData) => Log.Add($"{Name}.end");
}

/// <summary>
/// Leaving one object for another gives an exit and an enter line, whose order shows only when both
/// probes share a Log.
/// </summary>
public sealed class HoverProbe : Behaviour, IPointerEnterHandler, IPointerExitHandler
{
    public List<string> Log { get; set; } = new();

    public void OnPointerEnter(PointerEventData eventData) => Log.Add($"{Name}.enter");

    public void OnPointerExit(PointerEventData eventData) => Log.Add($"{Name}.exit");
}

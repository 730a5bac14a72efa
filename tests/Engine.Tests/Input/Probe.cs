/*
 * Records the pointer events an object receives as text lines, so tests can compare whole event
 * sequences.
 */
using Engine.Input;
using Engine.Scene;

namespace Engine.Tests.Input;

/// <summary>Handles every pointer event and writes "object.event" lines to a shared log.</summary>
public sealed class Probe : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Starts as a private list; assigning one list to several probes before the events gives a
    /// single order across objects.
    /// </summary>
    public List<string> Log { get; set; } = new();

    public List<(System.Numerics.Vector2 Position, System.Numerics.Vector2 Delta)> DragSteps { get; } = new();

    public void OnPointerDown(PointerEventData eventData) => Log.Add($"{Name}.down");

    public void OnPointerUp(PointerEventData eventData) => Log.Add($"{Name}.up");

    public void OnPointerClick(PointerEventData eventData) => Log.Add($"{Name}.click");

    public void OnBeginDrag(PointerEventData eventData) => Log.Add($"{Name}.begin");

    public void OnDrag(PointerEventData eventData)
    {
        Log.Add($"{Name}.drag");
        // Vector2 is a struct, so the step keeps these values even if the event object changes
        // later.
        DragSteps.Add((eventData.Position, eventData.Delta));
    }

    public void OnEndDrag(PointerEventData eventData) => Log.Add($"{Name}.end");
}

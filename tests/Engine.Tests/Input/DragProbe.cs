/*
 * Writes the drag events it receives to a list that other probes can share. Without a press
 * handler it leaves presses to other objects.
 */
using Engine.Input;
using Engine.Scene;

namespace Engine.Tests.Input;

/// <summary>A scrolling list's handlers: drags only.</summary>
public sealed class DragProbe : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Log { get; set; } = new();

    public void OnBeginDrag(PointerEventData eventData) => Log.Add($"{Name}.begin");

    public void OnDrag(PointerEventData eventData) => Log.Add($"{Name}.drag");

    public void OnEndDrag(PointerEventData eventData) => Log.Add($"{Name}.end");
}

/*
 * Writes the pointer events it receives to a list, prefixed with the object's name. Log can be
 * replaced, so several probes can share one list and show their relative order.
 */
using Engine.Input;
using Engine.Scene;

namespace Engine.Tests.Input;

/// <summary>A button's handlers: down, up and click, no drag.</summary>
public sealed class ButtonProbe : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public List<string> Log { get; set; } = new();

    public void OnPointerDown(PointerEventData eventData) => Log.Add($"{Name}.down");

    public void OnPointerUp(PointerEventData eventData) => Log.Add($"{Name}.up");

    public void OnPointerClick(PointerEventData eventData) => Log.Add($"{Name}.click");
}

namespace Engine.Input;

/// <summary>The mouse wheel turned over the object (<see cref="PointerEventData.ScrollDelta"/>).</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}

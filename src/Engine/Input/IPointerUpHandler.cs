namespace Engine.Input;

/// <summary>The button went up after going down over the object (wherever the pointer is now).</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}

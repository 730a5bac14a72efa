namespace Engine.Input;

/// <summary>The button went up after a drag.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}

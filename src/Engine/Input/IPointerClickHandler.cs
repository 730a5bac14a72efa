namespace Engine.Input;

/// <summary>The button went down and up over the object without a drag.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}

using Engine.Input;
using Engine.Scene;

namespace Spider.Foundation.Util;

/// <summary>A click shows or hides another object.</summary>
public sealed class UIButtonActivate : Behaviour, IPointerClickHandler
{
    public GameObject? target;

    public bool state = true;

    public void OnPointerClick(PointerEventData eventData) => target?.SetActive(state);
}

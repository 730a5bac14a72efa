using Engine.Input;

namespace Engine.UI;

/// <summary>
/// A pressable area: a click (release over it, no drag) while interactable runs its action and
/// tells its listeners. <see cref="OnClick"/> is the one bound action (a window's Btn method or an
/// item's btn field); <see cref="Clicked"/> is for anyone else.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>The bound click action; a new binding replaces it.</summary>
    public Action? OnClick { get; set; }

    public event Action<Button>? Clicked;

    /// <summary>Clicks that ran, for tests and diagnostics.</summary>
    public int ClickCount { get; private set; }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            Press();
        }
    }

    /// <summary>Runs the click as if pressed, interactable or not.</summary>
    public void Press()
    {
        ClickCount++;
        OnClick?.Invoke();
        Clicked?.Invoke(this);
    }
}

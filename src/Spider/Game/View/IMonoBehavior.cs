using Engine.Input;
using Engine.Scene;

namespace Spider.Game.View;

/// <summary>
/// Forwards its object's pointer and per-frame callbacks to whatever is assigned; an unassigned
/// callback does nothing.
/// </summary>
public sealed class IMonoBehavior : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public Action? OnUpdateHandler { get; set; }

    public Action? OnMouseDonwHandler { get; set; }

    public Action? OnMouseUpHandler { get; set; }

    public Action? OnMouseOverHandler { get; set; }

    public Action? OnMouseExitHandler { get; set; }

    /// <summary>The object's forwarder, added when it has none.</summary>
    public static IMonoBehavior Get(GameObject go) => go.GetComponent<IMonoBehavior>() ?? go.AddComponent<IMonoBehavior>();

    public void OnPointerDown(PointerEventData eventData) => OnMouseDonwHandler?.Invoke();

    public void OnPointerUp(PointerEventData eventData) => OnMouseUpHandler?.Invoke();

    public void OnPointerEnter(PointerEventData eventData) => OnMouseOverHandler?.Invoke();

    public void OnPointerExit(PointerEventData eventData) => OnMouseExitHandler?.Invoke();

    protected override void Update() => OnUpdateHandler?.Invoke();
}

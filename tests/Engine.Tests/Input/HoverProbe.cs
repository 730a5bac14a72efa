using Engine.Input;
using Engine.Scene;

namespace Engine.Tests.Input;

/// <summary>Writes the enter and exit events to a shared log.</summary>
public sealed class HoverProbe : Behaviour, IPointerEnterHandler, IPointerExitHandler
{
    public List<string> Log { get; set; } = new();

    public void OnPointerEnter(PointerEventData eventData) => Log.Add($"{Name}.enter");

    public void OnPointerExit(PointerEventData eventData) => Log.Add($"{Name}.exit");
}

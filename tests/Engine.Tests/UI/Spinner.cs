using Engine.Scene;

namespace Engine.Tests.UI;

/// <summary>A game behaviour a layout places by class name, with settings of several kinds.</summary>
public sealed class Spinner : Behaviour
{
    public float Speed;
    public int Turns;
    public bool Clockwise;
    public string Label = string.Empty;
    public System.Numerics.Vector2 Offset;
    public Engine.UI.HorizontalAlign Side;
    public RectTransform? Hub;
    public List<GameObject> Blades = new();

    public float Radius { get; set; }
}

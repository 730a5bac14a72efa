/*
 * Supplies DemoWindow's values in fields whose name prefixes drive the binding, with defaults that
 * differ from zero in places. The field notBound carries none of those prefixes.
 */
using Engine.Rendering;
using Engine.Windows;

namespace Engine.Tests.Windows;

public sealed class DemoProps
{
    public bool actBadge = true;
    public string txtTitle = string.Empty;
    public int txtScore;
    public Sprite? sprIcon;
    public string imgBack = string.Empty;
    public Color colTint = Color.White;
    public float sliVolume;
    public float fillBar;
    public bool interBtnGo = true;
    public bool togSound;
    public DemoItem itemLeft = new();
    public PropsList<DemoItem> items = new();
    public int notBound = 7;
}

using System.Globalization;
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

namespace Spider.Foundation.Util;

/// <summary>
/// The frame-rate meter: measures every tenth of a second of real time, keeps the last ten
/// measurements for analytics and, while shown, writes "fps 59.94 int 1" low on the left, red
/// below 30 frames a second.
/// </summary>
public sealed class ShowFPS : Behaviour
{
    public const int MaxValues = 10;

    public int fontSize = 16;

    public bool IsShow;

    public float Value;

    public float updateInterval = 0.1f;

    public float lastInterval;

    public int frames;

    public List<float> Values { get; } = new();

    private Text? style;

    /// <summary>The mean of the recent measurements, each cut to whole frames first; the last measurement when there are none.</summary>
    public float AvgValue => Values.Count == 0 ? Value : (float)Values.Average(v => Math.Truncate(v));

    public Color Colour => Value < 30f ? Color.Red : Color.Green;

    /// <summary>The label's text for the engine's render interval.</summary>
    public string Label(int renderInterval) =>
        string.Format(CultureInfo.InvariantCulture, "fps {0:f2} int {1}", Value, renderInterval);

    /// <summary>Counts one frame that ends at real time <paramref name="t"/> seconds.</summary>
    public void Tick(float t)
    {
        frames++;
        if (t <= lastInterval + updateInterval)
        {
            return;
        }

        Value = frames / (t - lastInterval);
        if (Values.Count >= MaxValues)
        {
            Values.RemoveAt(0);
        }

        Values.Add(Value);
        frames = 0;
        lastInterval = t;
        if (IsShow)
        {
            Draw();
        }
        else
        {
            style?.GameObject.SetActive(false);
        }
    }

    protected override void Update() => Tick((float)Engine.Timing.Time.RealTimeSinceStartup);

    protected override void OnDestroy()
    {
        if (style is not null)
        {
            GameObject.Destroy(style.GameObject);
        }
    }

    private void Draw()
    {
        var windows = World.Windows;
        if (style is null || style.IsDestroyed)
        {
            var go = GameObject.CreateUI("ShowFPS", windows.TopLayer);
            style = go.AddComponent<Text>();
            style.Wrap = false;
            style.HorizontalAlign = HorizontalAlign.Left;
            style.VerticalAlign = VerticalAlign.Top;
        }

        // Placed in screen pixels (a = height / 640), then turned into canvas units. The text runs
        // past its narrow box instead of wrapping or being cut.
        float h = World.Screen.Height;
        float a = h / 640f;
        float scale = windows.Canvas.ScaleFactor > 0f ? windows.Canvas.ScaleFactor : 1f;
        style.GameObject.SetActive(true);
        var rect = style.GameObject.RectTransform!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(100f * a, 100f - 20f * a) / scale;
        rect.SizeDelta = new Vector2(100f * a, 20f * a) / scale;
        style.FontSize = (int)(fontSize * a) / scale;
        style.Color = Colour;
        style.Value = Label(World.Application.RenderInterval);
        style.Transform.SetAsLastSibling();
    }
}

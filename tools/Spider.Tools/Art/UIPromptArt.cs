using SkiaSharp;

namespace Spider.Tools.Art;

/// <summary>Sprites of the prompt windows and the tutorial.</summary>
public static class UIPromptArt
{
    public static IEnumerable<UISprite> All()
    {
        // A white disc the tutorial's page dots tint.
        yield return new("guide_dot", SpriteCanvas.Render(40, 40, c =>
        {
            using var paint = Shapes.Fill(SKColors.White);
            c.DrawCircle(20, 20, 17, paint);
        }));

        // A ticked box of the feedback form: a green tile with a white tick.
        yield return new("prompt_tick", SpriteCanvas.Render(72, 72, c =>
        {
            UIPaint.GlossyRoundRect(c, new SKRect(4, 4, 68, 64), 14, UIPaint.Green, lip: 5, shadow: 3);
            using var tick = Svg.Path("M 20 36 L 31 47 L 52 22");
            using var outline = Shapes.Stroke(UIPaint.Green.Outline, 13);
            c.DrawPath(tick, outline);
            using var line = Shapes.Stroke(SKColors.White, 8);
            c.DrawPath(tick, line);
        }));
    }
}

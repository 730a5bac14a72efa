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
    }
}

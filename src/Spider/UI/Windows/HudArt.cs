using Engine.Rendering;
using Engine.Scene;

namespace Spider.UI.Windows;

/// <summary>
/// Placed beside an image of the HUD's layout: names the image's sprite in the UI atlas and says
/// how the image looks while that sprite is missing (a drawn circle or rounded box in the
/// layout's colour, or hidden with a stand-in node shown), and which tint the art takes (white:
/// as drawn).
/// </summary>
public sealed class HudArt : Behaviour
{
    private Sprite? drawn;
    private ImageType? artType;

    /// <summary>The sprite's name in the UI atlas; empty: always drawn.</summary>
    public string Art { get; set; } = string.Empty;

    public HudShape Shape { get; set; } = HudShape.Rounded;

    /// <summary>Corner radius of a rounded box, in canvas units.</summary>
    public float Radius { get; set; } = 24f;

    public Color ArtColor { get; set; } = Color.White;

    /// <summary>Shown instead of the image while its sprite is missing (a glyph for an icon).</summary>
    public GameObject? Fallback { get; set; }

    /// <summary>Gives the image its art, or its drawn stand-in (again after a turn of the screen, which may change the radius).</summary>
    /// <param name="find">The atlas sprite of a name, or null.</param>
    public void Apply(HudShapes shapes, Func<string, Sprite?> find)
    {
        if (GetComponent<Image>() is not { } image)
        {
            return;
        }

        artType ??= image.Type;
        var sprite = Art.Length > 0 ? find(Art) : null;
        Fallback?.SetActive(sprite is null);
        if (sprite is not null)
        {
            image.Sprite = sprite;
            image.Type = artType.Value;
            image.Color = ArtColor;
            return;
        }

        switch (Shape)
        {
            case HudShape.None:
                image.Sprite = null;
                image.Color = Color.Clear;
                break;
            case HudShape.Circle:
                image.Sprite = drawn = shapes.Circle();
                image.Type = ImageType.Simple;
                break;
            default:
                image.Sprite = drawn = shapes.Rounded(Radius);
                image.Type = ImageType.Sliced;
                break;
        }
    }
}

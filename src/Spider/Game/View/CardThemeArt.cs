using Engine.Rendering;
using Engine.Scene;
using Spider.Core;
using Spider.Services.Bag;

namespace Spider.Game.View;

/// <summary>
/// The art of the selected themes: the card face of the selected card-front item, the back and
/// the backdrop.
/// </summary>
public sealed class CardThemeArt
{
    private readonly World world;
    private readonly Dictionary<string, CardFace> faces = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite?> sprites = new(StringComparer.Ordinal);
    private CardFace? plain;

    public CardThemeArt(World world) => this.world = world;

    public CardFace Face
    {
        get
        {
            string path = SelectedItem(ItemCategory.ThemeCardFront)?.Data?.Effect is { Length: > 0 } effect ? effect : CardArt.DefaultCardFace;
            if (!faces.TryGetValue(path, out var face))
            {
                plain ??= PlainCardFace.Build(world);
                face = CardFace.Load(world, path, plain);
                faces[path] = face;
            }

            return face;
        }
    }

    /// <summary>The selected back, or null (a plain coloured back) while its picture is missing.</summary>
    public Sprite? Back => Optional(CardArt.CardBack(SelectedItem(ItemCategory.ThemeCardBack)?.GetId() ?? 8001));

    public Sprite? Backdrop => Optional(CardArt.Backdrop(SelectedItem(ItemCategory.ThemeBackDrop)?.GetId() ?? 6001));

    /// <summary>A picture by path, or null without an error when the file is not there.</summary>
    public Sprite? Optional(string path)
    {
        if (!sprites.TryGetValue(path, out var sprite))
        {
            sprite = world.Resources.Find(path, ".png") is null ? null : world.Sprites.LoadSprite(path);
            sprites[path] = sprite;
        }

        return sprite;
    }

    private static BagItem? SelectedItem(ItemCategory category) => Client.Inst?.Theme?.GetSelectedItem(category);
}

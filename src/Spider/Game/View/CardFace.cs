using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Scene;
using Spider.Foundation.Json;

namespace Spider.Game.View;

/// <summary>
/// One card-front theme: the blank face, 13 rank marks, 4 suit marks, 12 court pictures and the
/// two colours of the rank marks. Read from an atlas; sprites the atlas lacks come from the
/// plain built-in face, so a card always shows its rank and suit.
/// </summary>
public sealed class CardFace
{
    private CardFace(Sprite? face, Sprite?[] nums, Sprite?[] suits, Sprite?[] jqks, Color red, Color black, CardFaceLayout? layout = null)
    {
        Layout = layout;
        Face = face;
        Nums = nums;
        Suits = suits;
        JQKs = jqks;
        Red = red;
        Black = black;
    }

    public static Color DefaultRed { get; } = new(0.80f, 0.09f, 0.13f);

    public static Color DefaultBlack { get; } = new(0.10f, 0.10f, 0.12f);

    public Sprite? Face { get; }

    /// <summary>Index rank - 1.</summary>
    public IReadOnlyList<Sprite?> Nums { get; }

    /// <summary>Index suit.</summary>
    public IReadOnlyList<Sprite?> Suits { get; }

    /// <summary>Index (rank - 11) * 4 + suit.</summary>
    public IReadOnlyList<Sprite?> JQKs { get; }

    public Color Red { get; }

    public Color Black { get; }

    /// <summary>Where the theme puts rank, suit and picture; null keeps the card's own places.</summary>
    public CardFaceLayout? Layout { get; }

    /// <summary>The face of the atlas at path; a missing atlas is reported once and the built-in face stands in.</summary>
    public static CardFace Load(World world, string path, CardFace plain)
    {
        if (world.Resources.Find(path, ".png") is null)
        {
            Log.Warning($"Card face {path} is not there yet; the plain built-in face is used");
            return plain;
        }

        var atlas = world.Sprites.LoadAtlas(path);
        if (atlas is null)
        {
            return plain;
        }

        Sprite? Pick(string name, Sprite? fallback) => atlas.Get(name) ?? fallback;
        var nums = Enumerable.Range(1, 13).Select(r => Pick(CardArt.RankSprite(r), plain.Nums[r - 1])).ToArray();
        var suits = Enumerable.Range(0, 4).Select(s => Pick(CardArt.SuitSprite(s), plain.Suits[s])).ToArray();
        var jqks = Enumerable.Range(0, 12).Select(i => Pick(CardArt.CourtSprite(i), plain.JQKs[i])).ToArray();
        var (red, black, layout) = ReadIndex(world, path);
        return new CardFace(Pick(CardArt.FaceSprite, plain.Face), nums, suits, jqks, red, black, layout);
    }

    internal static CardFace Make(Sprite? face, Sprite?[] nums, Sprite?[] suits, Sprite?[] jqks) =>
        new(face, nums, suits, jqks, DefaultRed, DefaultBlack);

    // The atlas index carries the two colours as "#RRGGBB" texts and the face's layout next to its sprites.
    private static (Color Red, Color Black, CardFaceLayout? Layout) ReadIndex(World world, string path)
    {
        var red = DefaultRed;
        var black = DefaultBlack;
        CardFaceLayout? layout = null;
        if (world.Resources.Find(path, ".json") is not { } file)
        {
            return (red, black, layout);
        }

        try
        {
            if (JObject.OptParse(File.ReadAllText(file), null) is { } json)
            {
                if (Color.TryParseHex(json[CardArt.RedColourKey].OptString(null), out var r))
                {
                    red = r;
                }

                if (Color.TryParseHex(json[CardArt.BlackColourKey].OptString(null), out var b))
                {
                    black = b;
                }

                layout = CardFaceLayout.Read(json);
            }
        }
        catch (IOException e)
        {
            Log.Warning($"Card face {path}: the colours could not be read ({e.Message}); the default ones are used");
        }

        return (red, black, layout);
    }
}

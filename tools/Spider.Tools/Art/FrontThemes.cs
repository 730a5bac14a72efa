/*
 * Holds the colour and layout data of the four fronts as code, one builder method per theme. All
 * calls them in order and returns complete FrontTheme records, each with its face, layout, rank
 * stroke and court style. Nothing is cached, so every call parses the colours and builds the
 * records again.
 */
using SkiaSharp;

namespace Spider.Tools.Art;

/// <summary>The four card fronts the game ships, in item order (Front_1 .. Front_4).</summary>
public static class FrontThemes
{
    /// <summary>
    /// The list position is the theme's Number minus one, so a theme that is moved or inserted here
    /// needs its Number changed with it.
    /// </summary>
    public static IReadOnlyList<FrontTheme> All() => [Classic(), LargePrint(), Night(), Vintage()];

    // Eight-digit colours are #AARRGGBB, as Skia reads them.
    private static SKColor C(string hex) => SKColor.Parse(hex);

    /// <summary>
    /// Four palettes, one per suit, told apart by position alone, so reordering the rows recolours
    /// the courts. Classic and LargePrint both use this set; Night and Vintage carry their own.
    /// </summary>
    private static IReadOnlyList<CourtPalette> BrightCourts() =>
    [
        new(C("#D93A3A"), C("#FFF1F4"), C("#FFF3F1"), C("#FBD9D4"), C("#E3A62F"), C("#F2B84B"), C("#F4F1EC")),
        new(C("#EE7D22"), C("#FFF1F4"), C("#FFF6E8"), C("#FCE2C2"), C("#6B3E1F"), C("#B4502A"), C("#C7692D")),
        new(C("#2F4FA8"), C("#EC4D6B"), C("#EEF2FF"), C("#D6DEF7"), C("#2B2424"), C("#3A2C2C"), C("#6B6B78")),
        new(C("#2E8552"), C("#EC4D6B"), C("#EEF8F1"), C("#D2EBDA"), C("#A0522D"), C("#7A4A2A"), C("#8B5A2B")),
    ];

    /// <summary>
    /// The null inner frame means that the face has none, and the inset of 0 beside it is just a
    /// filler.
    /// </summary>
    private static FrontTheme Classic() => new(1, "Classic",
        Red: C("#D32F2F"), Black: C("#1B1F24"), RedSuit: C("#D32F2F"), BlackSuit: C("#1B1F24"),
        RankStroke: 14f,
        Face: new FaceStyle(C("#FFFFFF"), C("#F1F3F6"), C("#B4BCC6"), 2f, null, 0),
        Layout: CardLayout.Standard,
        Courts: new CourtStyle(150, C("#2A2230"), C("#C9A13B"), C("#F2C14E"), C("#F7D3B7"), C("#FFFFFF"), BrightCourts()));

    /// <summary>
    /// Differs from Classic in its own card layout, a heavier rank stroke (17 against 14), a
    /// stronger border and darker reds and blacks.
    /// </summary>
    private static FrontTheme LargePrint() => new(2, "Large Print",
        Red: C("#D50000"), Black: C("#000000"), RedSuit: C("#D50000"), BlackSuit: C("#111111"),
        RankStroke: 17f,
        Face: new FaceStyle(C("#FFFFFF"), C("#FAFAFA"), C("#7D8792"), 2.5f, null, 0),
        Layout: CardLayout.LargePrint,
        Courts: new CourtStyle(150, C("#1A1418"), C("#B8902C"), C("#F2C14E"), C("#F7D3B7"), C("#FFFFFF"), BrightCourts()));

    /// <summary>
    /// The panel is dark, so the Black colours are near white here and the reds are lightened; dark
    /// ink would vanish. The rays drop to alpha 16 from Classic's 150 for the same reason. The
    /// inner frame #14FFFFFF is white at alpha 20 of 255, about 8 percent.
    /// </summary>
    private static FrontTheme Night() => new(3, "Night",
        Red: C("#FF7070"), Black: C("#E6ECF4"), RedSuit: C("#FF6B6B"), BlackSuit: C("#DCE4EE"),
        RankStroke: 13.5f,
        Face: new FaceStyle(C("#2B3442"), C("#1D2430"), C("#56657A"), 2f, C("#14FFFFFF"), 3.5f),
        Layout: CardLayout.Standard,
        Courts: new CourtStyle(16, C("#0E1218"), C("#7F8DA3"), C("#F2CB6B"), C("#EEC6A6"), C("#F4F6FA"),
        [
            new(C("#F0575C"), C("#FFF1F4"), C("#3A2A34"), C("#2A1F27"), C("#E3A62F"), C("#F2B84B"), C("#ECE8E2")),
            new(C("#F5973F"), C("#FFF1F4"), C("#3B3128"), C("#2A231D"), C("#8A5428"), C("#C25E32"), C("#D07838")),
            new(C("#6F8DF2"), C("#EC4D6B"), C("#283248"), C("#1D2536"), C("#2B2424"), C("#45353A"), C("#8A8A98")),
            new(C("#45BE83"), C("#EC4D6B"), C("#233A31"), C("#1A2B24"), C("#B0603A"), C("#8A5632"), C("#9A6838")),
        ]));

    /// <summary>
    /// Ranks and suit marks share their two inks. The inner frame is opaque, unlike Night's, and
    /// sits further in at 6.5. The stroke of 13 is the thinnest of the four themes.
    /// </summary>
    private static FrontTheme Vintage() => new(4, "Vintage",
        Red: C("#A8352B"), Black: C("#2E2935"), RedSuit: C("#A8352B"), BlackSuit: C("#2E2935"),
        RankStroke: 13f,
        Face: new FaceStyle(C("#FCF6E8"), C("#F1E4C6"), C("#B29B70"), 2f, C("#C4A874"), 6.5f),
        Layout: CardLayout.Standard,
        Courts: new CourtStyle(130, C("#3A2E25"), C("#A88A4E"), C("#D1AA55"), C("#F1CDAE"), C("#FBF6EA"),
        [
            new(C("#A8352B"), C("#FFF1F4"), C("#F8EEDA"), C("#EEDDBC"), C("#B98A2E"), C("#C99A3E"), C("#EDE6DA")),
            new(C("#BE7430"), C("#FFF1F4"), C("#F8EEDA"), C("#EEDDBC"), C("#5E3A1E"), C("#9A4A28"), C("#B0622C")),
            new(C("#35507C"), C("#EC4D6B"), C("#F3EEE2"), C("#E2DCCB"), C("#2B2424"), C("#3A2C2C"), C("#66646E")),
            new(C("#4F6E3A"), C("#EC4D6B"), C("#F3EEDC"), C("#E1DEC4"), C("#8E4B28"), C("#6E4526"), C("#7E5630")),
        ]));
}

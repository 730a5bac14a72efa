using SkiaSharp;

namespace Spider.Tools.Art;

/// <summary>
/// Where a card front's parts sit on the blank face, in face pixels. The rank and suit end within
/// the top 90 pixels (45 at the table's 1x scale), inside the 50-unit step between face-up cards. The rank mark goes in
/// <see cref="Rank"/> and the small suit in <see cref="Suit"/> (both inside the top strip that stays
/// visible in a fanned column); the big picture goes in <see cref="Pip"/> for ranks up to 10 and in
/// <see cref="Court"/> for jack, queen and king.
/// </summary>
public sealed record CardLayout(int Width, int Height, float CornerRadius, SKRectI Rank, SKRectI Suit, SKRectI Pip, SKRectI Court)
{
    public const int CardWidth = 200;
    public const int CardHeight = 280;
    public const float CardCorner = 18f;

    public static CardLayout Standard { get; } = new(CardWidth, CardHeight, CardCorner,
        Rank: SKRectI.Create(8, 10, 72, 66),
        Suit: SKRectI.Create(142, 14, 46, 46),
        Pip: SKRectI.Create(44, 124, 112, 112),
        Court: SKRectI.Create(28, 100, 144, 170));

    public static CardLayout LargePrint { get; } = new(CardWidth, CardHeight, CardCorner,
        Rank: SKRectI.Create(4, 3, 106, 84),
        Suit: SKRectI.Create(126, 9, 64, 64),
        Pip: SKRectI.Create(50, 138, 100, 100),
        Court: SKRectI.Create(30, 102, 140, 166));
}

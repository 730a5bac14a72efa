using System.Numerics;
using Spider.UI.Components;

namespace Spider.Game.Table;

/// <summary>
/// The layout values of one element of a portrait table's bottom row: its one-line right-handed
/// place, from the middle of the row's area, and the values its left-hand item derives the
/// left-hand, two-line and Easy places from.
/// </summary>
public sealed record TablePlace(
    Vector2 Position,
    float Scale,
    float LeftHandPosX,
    float PosX2,
    float LeftHandPosX2,
    float PosEasyX,
    float LeftHandPosEasyX,
    float ScaleEasy,
    int FoundIndex = 0,
    int StockIndex = 0,
    int TriggerIndex = 0,
    float? ScaleLine2 = null)
{
    public void ApplyTo(Item_LeftHand item)
    {
        item.LayoutPosition = Position;
        item.LayoutScale = new Vector2(Scale, Scale);
        item.LeftHandPosX = LeftHandPosX;
        item.PosX2 = PosX2;
        item.LeftHandPosX2 = LeftHandPosX2;
        item.ScaleLine2 = ScaleLine2 ?? Scale;
        item.PosEasyX = PosEasyX;
        item.LeftHandPosEasyX = LeftHandPosEasyX;
        item.ScaleEasy = ScaleEasy;
        item.FoundIndex = FoundIndex;
        item.StockIndex = StockIndex;
        item.TriggerIndex = TriggerIndex;
    }
}

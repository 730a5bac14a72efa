namespace Spider.Game.Deal;

/// <summary>Where the deal pattern puts one card: a column or a stock pile, face up or down.</summary>
public readonly record struct DealSlot(bool ToStock, int Pile, bool FaceUp);

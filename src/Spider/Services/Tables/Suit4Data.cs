namespace Spider.Services.Tables;

/// <summary>Standard deals with 4 suits.</summary>
public sealed record Suit4Data : DealData;

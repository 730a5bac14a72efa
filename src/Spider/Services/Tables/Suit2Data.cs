namespace Spider.Services.Tables;

/// <summary>Standard deals with 2 suits.</summary>
public sealed record Suit2Data : DealData;

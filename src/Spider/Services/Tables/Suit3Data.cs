namespace Spider.Services.Tables;

/// <summary>Standard deals with 3 suits.</summary>
public sealed record Suit3Data : DealData;

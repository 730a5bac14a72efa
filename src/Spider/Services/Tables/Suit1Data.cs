namespace Spider.Services.Tables;

/// <summary>Standard deals with 1 suit.</summary>
public sealed record Suit1Data : DealData;

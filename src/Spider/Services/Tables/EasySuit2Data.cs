namespace Spider.Services.Tables;

/// <summary>Easy-mode deals with 2 suits.</summary>
public sealed record EasySuit2Data : DealData;

namespace Spider.Services.Tables;

/// <summary>Easy-mode deals with 4 suits.</summary>
public sealed record EasySuit4Data : DealData;

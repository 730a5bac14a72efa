namespace Spider.Services.Tables;

/// <summary>Easy-mode deals with 3 suits.</summary>
public sealed record EasySuit3Data : DealData;

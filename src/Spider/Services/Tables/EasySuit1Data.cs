namespace Spider.Services.Tables;

/// <summary>Easy-mode deals with 1 suit.</summary>
public sealed record EasySuit1Data : DealData;

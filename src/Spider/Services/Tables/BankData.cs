/*
 * Carries a tier's three integers, fixed once initialised and compared by value.
 */
namespace Spider.Services.Tables;

/// <summary>A coin-bank tier.</summary>
public sealed record BankData : ITableRow
{
    public int Id { get; init; }

    public int Limit { get; init; }

    public int IAPId { get; init; }
}

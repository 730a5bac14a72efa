/*
 * Carries an id, rank and suit as an ICardView, so the drop test needs no real table.
 */
using Spider.Game.Logic;

namespace Spider.Tests.Game.Logic;

public sealed record FakeCardView(int Id, int Rank, int Suit) : ICardView;

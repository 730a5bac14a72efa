/*
 * Compares the suit symbols written on the game start window's buttons with the suits of real
 * deals. For one to four suits, in Standard and Easy mode, it decodes a deal, collects the suits
 * of its cards and checks them against the labels of the matching button.
 */
using Engine.UI;
using Engine.Windows;
using Engine.UI.Layouts;
using Spider.Game.Deal;
using Spider.Game.State;
using Spider.UI.Windows;

namespace Spider.Tests.UI.Built;

public sealed class GameStartSuitLabelTests
{
    // The suit symbols by card suit: 0 hearts, 1 diamonds, 2 spades, 3 clubs.
    private const string Symbols = "♥♦♠♣";

    [Fact]
    public void Each_suit_button_names_the_suits_its_deals_hold()
    {
        using var game = TestGame.BootTable(null);
        WindowSteps.OpenGameStart(game);
        var windows = WindowSteps.Windows(game);
        for (int suits = 1; suits <= 4; suits++)
        {
            foreach (var mode in new[] { GameMode.Standard, GameMode.Easy })
            {
                string deal = game.Client.Level.GetLevelConfig(0, suits, mode)!;
                var shape = mode == GameMode.Easy ? DealShape.Easy : DealShape.Standard;
                // The card's suit is the index into Symbols, and the set drops repeats: suits 2, 2
                // and 0 give ♠ and ♥.
                var dealt = DealDecoder.DecodeDeal(deal, shape, out _).Select(c => Symbols[c.Suit]).ToHashSet();

                var button = windows.FindNode((int)WindowEnum.GameStart, "BtnSuit" + suits)!;
                foreach (var label in button.GetComponentsInChildren<Text>(includeInactive: true))
                {
                    // Other characters of the label are ignored, and the order of the symbols does
                    // not matter.
                    var named = label.Value.Where(Symbols.Contains).ToHashSet();
                    Assert.True(dealt.SetEquals(named), $"\"{label.Value}\" names {string.Concat(named)}, a {suits}-suit {mode} deal holds {string.Concat(dealt)}");
                }
            }
        }
    }
}

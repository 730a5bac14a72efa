/*
 * Checks that the static access points (Client.Inst, the managers' Inst and GameUtil) lead to the
 * right game when several live in one process. On one thread the game created or stepped last
 * answers; games on different threads must not see each other. AssertAnswers compares by
 * reference, so an equal but foreign object would fail.
 */
using Spider.Core;
using Spider.Game.Audio;
using Spider.Game.Effect;
using Spider.Game.Table;

namespace Spider.Tests.Core;

/// <summary>Two games in one process (tests side by side) each reach their own client, table and managers.</summary>
public sealed class GameWorldTests
{
    [Fact]
    public void The_game_made_or_stepped_last_answers_and_closing_it_leaves_the_other_whole()
    {
        using var first = TestGame.BootTable(null);
        var second = TestGame.BootTable(null);
        try
        {
            AssertAnswers(second);
            first.Frames(1);
            AssertAnswers(first);
            second.Frames(1);
            AssertAnswers(second);
        }
        finally
        {
            // Closed here and not by a using declaration, because the checks below need the second
            // game gone while the first one lives on.
            second.Dispose();
        }

        // Stepping the first game makes it the answering one again after the other was closed.
        first.Frames(1);
        AssertAnswers(first);
        Assert.True(Client.IsInited);
        Assert.Empty(first.Errors);
    }

    [Fact]
    public async Task Games_booted_at_once_on_other_threads_each_see_their_own()
    {
        static bool SeesItself()
        {
            using var game = TestGame.BootTable(null);
            game.Frames(5);
            // Compared only after five frames, while the other tasks may be booting or stepping
            // their own games. The result is returned, so the asserts run on the test's side.
            return ReferenceEquals(Client.Inst, game.Client) && ReferenceEquals(GameManager.Inst?.World, game.Host.World);
        }

        var seen = await Task.WhenAll(Task.Run(SeesItself), Task.Run(SeesItself), Task.Run(SeesItself));

        Assert.All(seen, Assert.True);
    }

    private static void AssertAnswers(TestGame game)
    {
        Assert.Same(game.Client, Client.Inst);
        Assert.Same(game.Host.World, GameManager.Inst?.World);
        Assert.Same(game.Host.World, AudioManager.Inst?.World);
        Assert.Same(game.Host.World, EffectManager.Inst?.World);
        Assert.Same(game.Host.World.Windows.BottomLayer, GameUtil.GetBottomLayer());
    }
}

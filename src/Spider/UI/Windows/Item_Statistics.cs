/*
 * Copies the figures for one mode and suit count out of GameStatistics into display fields. They
 * are a snapshot: later games show only after Set runs again.
 */
using System.Globalization;
using Engine.Windows;
using Spider.Core;
using Spider.Game.State;
using Spider.Services.Stats;

namespace Spider.UI.Windows;

/// <summary>One suit count's row of the statistics: plays, wins, streak, rate and the bests.</summary>
public sealed class Item_Statistics : ItemProps
{
    public int txtPlayCount;

    public int txtWinCount;

    public int txtWinStreak;

    public string txtWinRate = string.Empty;

    public int txtBestMove;

    public string txtBestTime = string.Empty;

    public int txtBestScore;

    public int txtTotalScore;

    /// <summary>The invariant percent the game writes everywhere ("12.50 %").</summary>
    public static string Percent(float rate) => rate.ToString("P", CultureInfo.InvariantCulture);

    public void Set(GameStatistics stats, GameMode mode, int suits, Action? commit)
    {
        txtPlayCount = stats.GetPlayCount(mode, suits);
        txtWinCount = stats.GetWinCount(mode, suits);
        txtTotalScore = stats.GetTotalScore(mode, suits);
        txtWinRate = Percent(stats.GetWinRate(mode, suits));
        txtWinStreak = stats.GetWinStreak(mode, suits);
        txtBestMove = stats.GetBestMove(mode, suits);
        txtBestScore = stats.GetBestScore(mode, suits);
        txtBestTime = GameUtil.FormatDuration(stats.GetBestTime(mode, suits));
        // Comes last so that the owner commits a fully filled row; a null commit leaves the fields
        // set without committing them.
        commit?.Invoke();
    }
}

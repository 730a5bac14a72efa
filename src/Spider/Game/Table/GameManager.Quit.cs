using Spider.Core;

namespace Spider.Game.Table;

/// <summary>Leaving the game: what is under way is finished at once, so the save holds the board the player sees next time.</summary>
public sealed partial class GameManager
{
    /// <summary>
    /// Lands every flying card and plays every run on its way at once; false in the middle of a
    /// deal, whose board is not saved (the save from before the deal stands, without the deal).
    /// </summary>
    public bool SettleNow()
    {
        if (dealing > 0 || !LoadSuccess)
        {
            return false;
        }

        props.LandMagicNow();
        for (int round = 0; round < 8 && (movesInFlight > 0 || playbacks.Count > 0); round++)
        {
            foreach (var card in CardsById.Values.ToList())
            {
                card.Mover?.Finish();
            }

            foreach (var playback in playbacks.ToList())
            {
                while (playback.TryDequeue(out var command))
                {
                    command.Execute();
                }

                EndPlayback(playback);
            }
        }

        return true;
    }

    protected override void OnApplicationQuit()
    {
        if (GameOver || !SettleNow())
        {
            return;
        }

        SaveBoard();
        // The client has written its document already; this one holds the settled board.
        Client.Inst?.SaveAllInfo();
    }
}

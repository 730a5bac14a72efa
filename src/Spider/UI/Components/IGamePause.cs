namespace Spider.UI.Components;

/// <summary>
/// The game clock's switch: the table controller implements it (its <c>PauseGame</c> and
/// <c>Paused</c>). The dimmer and the waiting indicator stop the clock through it.
/// </summary>
public interface IGamePause
{
    bool Paused { get; }

    void PauseGame(bool pause);
}

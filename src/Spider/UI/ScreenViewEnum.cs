namespace Spider.UI;

/// <summary>The screens of the game.</summary>
public enum ScreenViewEnum
{
    Main = 0,
    Game = 1,
}

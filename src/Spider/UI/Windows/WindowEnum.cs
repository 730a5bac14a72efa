namespace Spider.UI.Windows;

/// <summary>Every window of the game; the start-up preloads them in this order.</summary>
public enum WindowEnum
{
    Start = 1000,
    Main = 1001,
    Options = 1002,
    Statistics = 1003,
    DailyChallenge = 1004,
    CommonTip = 1005,
    Praise = 1006,
    Feedback = 1007,
    Guide = 1009,
    AwardShow = 1010,
    Refill = 1011,
    Theme = 1012,
    ChooseLayout = 1013,
    Task = 1014,
    GameStart = 2001,
    GameWin = 2002,
}

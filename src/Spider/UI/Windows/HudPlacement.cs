using Spider.Game.State;

namespace Spider.UI.Windows;

/// <summary>
/// Which prop panel and which module group the HUD shows for the screen's orientation and the
/// player's left-hand, two-line and mode settings (always exactly one of each).
/// </summary>
public readonly record struct HudPlacement(HudSide Props, HudSide Modules)
{
    public static HudPlacement For(bool portrait, bool leftHand, bool twoLines, GameMode mode)
    {
        if (!portrait)
        {
            return leftHand ? new(HudSide.Right, HudSide.BottomRight) : new(HudSide.Left, HudSide.BottomLeft);
        }

        bool standardTwoLines = twoLines && mode == GameMode.Standard;
        return (leftHand, twoLines, standardTwoLines) switch
        {
            (false, false, _) => new(HudSide.Right, HudSide.BottomLeft),
            (false, true, true) => new(HudSide.Left, HudSide.Left),
            (false, true, false) => new(HudSide.Right, HudSide.BottomLeft),
            (true, false, _) => new(HudSide.Left, HudSide.BottomRight),
            (true, true, true) => new(HudSide.Right, HudSide.Right),
            (true, true, false) => new(HudSide.Left, HudSide.BottomRight),
        };
    }
}

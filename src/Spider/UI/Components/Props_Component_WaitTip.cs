/*
 * Pairs a waiting tip's text with its advertisement icon flag.
 */
namespace Spider.UI.Components;

public sealed class Props_Component_WaitTip
{
    public string txtInfo = "";

    public bool actAdIcon;
}

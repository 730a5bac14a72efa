/*
 * Holds the text of an info tip as plain data.
 */
namespace Spider.UI.Components;

public sealed class Props_Component_InfoTip
{
    public string txtInfo = "";
}

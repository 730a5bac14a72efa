/*
 * Holds the text of a common tip as plain data.
 */
namespace Spider.UI.Components;

public sealed class Props_Component_CommonTip
{
    public string txtInfo = "";
}

/*
 * Chooses whether TextLayout puts spare box height below, around or above the lines.
 */
namespace Engine.UI;

public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}

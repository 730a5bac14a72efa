namespace Engine.UI;

public enum ScrollMovement
{
    /// <summary>The content never leaves the viewport's bounds.</summary>
    Clamped,

    /// <summary>The content may be pulled past its bounds and springs back.</summary>
    Elastic,

    /// <summary>No bounds (a pager that places the content itself).</summary>
    Unrestricted,
}

namespace Engine.Rendering;

/// <summary>What a camera clears before it renders.</summary>
public enum CameraClearFlags
{
    /// <summary>The whole picture to the background colour.</summary>
    SolidColor,

    /// <summary>Only depth, which this flat scene has none of: the colour stays and the quads go over it.</summary>
    DepthOnly,
}

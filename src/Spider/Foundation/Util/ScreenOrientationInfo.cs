using System.Numerics;

namespace Spider.Foundation.Util;

/// <summary>Where an element goes in landscape; each value applies only with its Set flag.</summary>
public sealed class ScreenOrientationInfo
{
    public bool SetAnchor { get; set; }

    /// <summary>Anchor minimum x, y and maximum x, y.</summary>
    public Vector4 Anchor { get; set; }

    public bool SetPos { get; set; }

    public Vector2 AnchoredPosition { get; set; }

    public bool SetLeftHandPos { get; set; }

    public Vector2 LeftHandAnchoredPosition { get; set; }

    public bool SetSize { get; set; }

    public Vector2 Size { get; set; }

    public bool SetAngle { get; set; }

    public float Angle { get; set; }

    /// <summary>The landscape scale rule (see ScreenOrientationFit.LandscapeScale).</summary>
    public float Scale { get; set; } = 1f;

    public bool SetEasyPos { get; set; }

    public Vector2 EasyAnchoredPosition { get; set; }

    /// <summary>The uniform scale in an Easy game when above 1.01.</summary>
    public float EasyScale { get; set; } = 1f;
}

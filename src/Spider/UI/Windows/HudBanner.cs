namespace Spider.UI.Windows;

/// <summary>How far the HUD's bottom bar rises to clear the banner advertisement.</summary>
public static class HudBanner
{
    /// <summary>The banner's height when the ad module's value cannot be read.</summary>
    public const float DefaultHeight = 165f;

    /// <param name="height">The banner's height in canvas units of a portrait screen.</param>
    /// <param name="enabled">Whether a banner is shown.</param>
    /// <param name="portrait">The screen's orientation.</param>
    /// <param name="ratio">The screen's width over its height.</param>
    public static float Offset(float height, bool enabled, bool portrait, float ratio)
    {
        if (!enabled)
        {
            return 0f;
        }

        if (!float.IsFinite(height) || height < 0f)
        {
            height = DefaultHeight;
        }

        if (!portrait)
        {
            // A landscape canvas is shorter than the banner's own pixels suggest: scale by the shape, at most 1.78.
            height *= ratio is > 0.56f and < 1.78f ? ratio : 1.78f;
        }

        return height;
    }
}

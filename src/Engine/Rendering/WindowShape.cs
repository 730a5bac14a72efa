namespace Engine.Rendering;

/// <summary>The window size of an orientation that fits a monitor: nine parts of ten of it, at 9:16 or 16:9.</summary>
public static class WindowShape
{
    public static (int Width, int Height) Fit(ScreenOrientation orientation, int monitorWidth, int monitorHeight)
    {
        float w = Math.Max(1, monitorWidth) * 0.9f;
        float h = Math.Max(1, monitorHeight) * 0.9f;
        return orientation == ScreenOrientation.Portrait
            ? ((int)MathF.Min(w, h * 9f / 16f), (int)MathF.Min(h, w * 16f / 9f))
            : ((int)MathF.Min(w, h * 16f / 9f), (int)MathF.Min(h, w * 9f / 16f));
    }
}

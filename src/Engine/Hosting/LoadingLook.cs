using Engine.Rendering;

namespace Engine.Hosting;

/// <summary>The window's picture before the game draws: a backdrop, a top-to-bottom gradient over it and the progress bar.</summary>
public sealed record LoadingLook(Color Backdrop, Color Top, Color Bottom, Color Bar)
{
    public static LoadingLook Plain { get; } = new(
        Color.FromBytes(40, 40, 40), Color.FromBytes(56, 56, 56), Color.FromBytes(24, 24, 24), Color.FromBytes(220, 220, 220));
}

using System.Numerics;
using Engine.Scene;

namespace Engine.Rendering;

/// <summary>
/// The headless renderer: keeps the quads of the last picture and counts pictures and presents,
/// so tests can check what is drawn where, in which order, and when the picture is redrawn.
/// </summary>
public sealed class RecordingRenderer : IRenderer
{
    private readonly List<DrawCommand> commands = new();
    private readonly List<DrawCommand> building = new();
    private Rect? clip;
    private Texture? lastTexture;
    private Rect? lastClip;
    private bool first;
    private int pictureWidth = -1;
    private int pictureHeight = -1;

    /// <summary>The quads of the last finished picture, in drawing order (later ones on top).</summary>
    public IReadOnlyList<DrawCommand> Commands => commands;

    /// <summary>Pictures drawn since creation.</summary>
    public int PicturesDrawn { get; private set; }

    /// <summary>Frames shown (every rendered frame, redrawn or not).</summary>
    public int Presented { get; private set; }

    /// <summary>
    /// Runs of consecutive quads sharing one texture and clip in the last picture: roughly the draw
    /// calls a batching GPU renderer makes.
    /// </summary>
    public int Batches { get; private set; }

    public Color Background { get; private set; }

    public CanvasFit Fit { get; private set; }

    public bool HasPicture(int width, int height) => width == pictureWidth && height == pictureHeight;

    public void BeginPicture(int width, int height, Color background)
    {
        building.Clear();
        pictureWidth = width;
        pictureHeight = height;
        Background = background;
        clip = null;
        lastTexture = null;
        lastClip = null;
        first = true;
        Batches = 0;
    }

    public void SetCanvas(in CanvasFit fit) => Fit = fit;

    public void SetClip(Rect? clip) => this.clip = clip;

    public void DrawQuad(in DrawQuad quad)
    {
        if (first || quad.Texture != lastTexture || clip != lastClip)
        {
            Batches++;
            first = false;
            lastTexture = quad.Texture;
            lastClip = clip;
        }

        ReadOnlySpan<Vector2> corners = [quad.BottomLeft, quad.TopLeft, quad.TopRight, quad.BottomRight];
        building.Add(new DrawCommand(quad, Rect.Bounds(corners), clip));
    }

    public void EndPicture()
    {
        commands.Clear();
        commands.AddRange(building);
        building.Clear();
        PicturesDrawn++;
    }

    public void Present() => Presented++;

    /// <summary>The quads drawn for one object's graphics.</summary>
    public IEnumerable<DrawCommand> Of(GameObject go) => commands.Where(c => c.Source == go);

    /// <summary>The topmost quad whose visible part holds the canvas point, or null.</summary>
    public DrawCommand? TopAt(Vector2 point)
    {
        for (var i = commands.Count - 1; i >= 0; i--)
        {
            if (commands[i].Visible.Contains(point))
            {
                return commands[i];
            }
        }

        return null;
    }
}

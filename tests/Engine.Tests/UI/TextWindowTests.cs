/*
 * Runs the real desktop host for a few frames with Latin, Chinese and Korean labels, then checks
 * both the font choice and the saved picture. Layout widths and font faces are read while the host
 * is alive; the screenshot is examined after it is disposed. The widths carried over link the two
 * halves, since the ink found in the picture must be about as wide as the layout said.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tests.Window;
using Engine.UI;
using RL = Raylib_cs.Raylib;

namespace Engine.Tests.UI;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which keeps the tests that
/// share this name from running windows at the same time.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class TextWindowTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "engine-text-" + Guid.NewGuid().ToString("N"));

    public TextWindowTests() => Directory.CreateDirectory(Path.Combine(dir, "res"));

    public void Dispose()
    {
        // An IOException while deleting the temporary folder is swallowed, so a file still held
        // open does not turn a passed test into a failed one.
        try
        {
            Directory.Delete(dir, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [WindowFact]
    public void Latin_Chinese_and_Korean_texts_are_drawn_with_the_font_that_has_them()
    {
        var shot = Path.Combine(dir, "text.png");
        // Recording is on because the test searches the logged lines for errors at the end.
        var logger = new Logger { EchoToConsole = false, Record = true };
        var options = new HostOptions
        {
            DataFolder = Path.Combine(dir, "data"),
            ResourceFolder = Path.Combine(dir, "res"),
            Width = 540,
            Height = 960,
            Frames = 3,
            ScreenshotFile = shot,
        };

        var rows = new (string Text, string Font, float Y)[]
        {
            ("Spider ♠♥♦♣", "DejaVu Sans", 1500),
            ("蜘蛛纸牌接龙", "Droid Sans Fallback", 1000),
            ("스파이더 카드", "NanumGothic", 500),
        };
        var widths = new float[rows.Length];
        Canvas canvas;
        using (var host = new DesktopHost(options, logger))
        {
            canvas = Canvas.Create(world: host.World);
            Ui.Box(canvas.Transform, "back", 0, 0, 1080, 1920, Color.Black);
            foreach (var (value, font, y) in rows)
            {
                var label = GameObject.CreateUI(font, canvas.Transform);
                var rt = label.RectTransform!;
                rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
                rt.Pivot = Vector2.Zero;
                rt.AnchoredPosition = new Vector2(40, y);
                rt.SizeDelta = new Vector2(1000, 200);
                var text = label.AddComponent<Text>();
                text.Value = value;
                text.FontSize = 110;
                text.HorizontalAlign = HorizontalAlign.Center;
                text.VerticalAlign = VerticalAlign.Middle;
            }

            Assert.Equal(0, host.Run());
            var labels = canvas.GameObject.GetComponentsInChildren<Text>();
            for (var i = 0; i < rows.Length; i++)
            {
                // Labels are matched to rows by index, so they must come back in the order they
                // were created. Single also fails the test if a text wraps onto a second line.
                widths[i] = labels[i].Lines.Single().Width;
            }
            foreach (var (value, font, _) in rows)
            {
                foreach (var cp in Engine.UI.Fonts.CodePoints.Of(value.Replace(" ", "", StringComparison.Ordinal)))
                {
                    // Only the letters of "Spider" lie below 0x2000 here; the card suits, Chinese
                    // and Hangul lie above it and must come from their row's font.
                    Assert.Equal(cp < 0x2000 ? "DejaVu Sans" : font, host.World.Fonts.FaceFor(cp)?.Name);
                }
            }
        }

        Assert.DoesNotContain(logger.Lines, l => l.Level == LogLevel.Error);
        var image = RL.LoadImage(shot);
        try
        {
            var fit = CanvasFit.Compute(540, 960, Canvas.DefaultPortrait, Canvas.DefaultLandscape);
            for (var r = 0; r < rows.Length; r++)
            {
                var (_, font, y) = rows[r];
                // White ink on black: count bright pixels in the row's box.
                var a = fit.CanvasToScreen(new Vector2(40, y + 200));
                // Canvas y grows upwards and image y downwards, so the box's top edge, y + 200,
                // gives the smaller pixel row. With the corners swapped the loops would visit
                // nothing.
                var b = fit.CanvasToScreen(new Vector2(1040, y));
                // These starting values let the first bright pixel set both edges. Without any ink
                // they are meaningless, but the ink check below fails before they are used.
                int ink = 0, total = 0, left = int.MaxValue, right = 0;
                for (var py = (int)a.Y; py < (int)b.Y; py++)
                {
                    for (var px = (int)a.X; px < (int)b.X; px++)
                    {
                        total++;
                        if (RL.GetImageColor(image, px, py).R > 128)
                        {
                            ink++;
                            left = Math.Min(left, px);
                            right = Math.Max(right, px);
                        }
                    }
                }

                // More than 2% of the box must be bright: over 1000 pixels in a box of 50,000. An
                // empty box fails too, as 0 is not above 0.
                Assert.True(ink > total / 50, $"{font}: only {ink} of {total} pixels are inked");
                // Every glyph drawn: the ink spans the laid-out line, not just its first characters.
                var expected = widths[r] * fit.Scale;
                // The ink may differ a little from the line's width, which includes the space
                // around glyphs. A line of 400 pixels must show ink 340 to 420 wide.
                Assert.InRange(right - left, expected * 0.85f, expected * 1.05f);
            }
        }
        finally
        {
            // The image's pixels are native memory that the garbage collector does not free, so
            // they are released even when an assertion throws.
            RL.UnloadImage(image);
        }
    }
}

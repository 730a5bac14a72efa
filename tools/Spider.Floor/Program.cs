using System.Globalization;
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Spider.Floor;

/// <summary>
/// The least a raylib window holding the game's art can cost: a window of the game's size that
/// loads the pictures of the game's resources folder (those named in the list, else all of them),
/// every sound there and the game's font, then idles, drawing a frame only when the mouse moves
/// (a picture at the pointer on a cleared window). The bench measures it beside the game as the
/// floor of this design.
/// usage: Spider.Floor --resources DIR [--pictures LIST] [--size WxH]
/// </summary>
public static class Program
{
    private const string Font = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    public static int Main(string[] args)
    {
        string? resources = null, pictures = null;
        int width = 540, height = 960;
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            if (args[i] == "--resources")
            {
                resources = args[i + 1];
            }
            else if (args[i] == "--pictures")
            {
                pictures = args[i + 1];
            }
            else if (args[i] == "--size" && args[i + 1].Split('x') is [var w, var h] &&
                int.TryParse(w, NumberStyles.None, CultureInfo.InvariantCulture, out width) &&
                int.TryParse(h, NumberStyles.None, CultureInfo.InvariantCulture, out height))
            {
            }
            else
            {
                Console.Error.WriteLine("usage: Spider.Floor --resources DIR [--pictures LIST] [--size WxH]");
                return 2;
            }
        }

        if (resources is null || !Directory.Exists(resources))
        {
            Console.Error.WriteLine("Spider.Floor: no resources folder " + resources);
            return 2;
        }

        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow);
        RL.InitWindow(width, height, "Spider floor");
        RL.InitAudioDevice();
        var files = pictures is not null && File.Exists(pictures)
            ? File.ReadAllLines(pictures).Where(l => l.Length > 0).Select(l => Path.Combine(resources, l))
            : Directory.EnumerateFiles(resources, "*.png", SearchOption.AllDirectories).Order(StringComparer.Ordinal);
        var textures = files.Where(File.Exists).Select(RL.LoadTexture).Where(t => t.Id != 0).OrderByDescending(t => t.Width * t.Height).ToArray();
        var sounds = Directory.EnumerateFiles(resources, "*.wav", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .Select(RL.LoadSound).ToArray();
        var font = File.Exists(Font) ? RL.LoadFontEx(Font, 64, null, 0) : RL.GetFontDefault();
        RL.SetTargetFPS(60);
        RL.EnableEventWaiting();
        while (!RL.WindowShouldClose())
        {
            RL.BeginDrawing();
            RL.ClearBackground(Color.DarkGreen);
            if (textures.Length > 0)
            {
                var card = textures[^1];
                var at = RL.GetMousePosition();
                RL.DrawTexturePro(card, new Rectangle(0, 0, card.Width, card.Height), new Rectangle(at.X, at.Y, width / 8f, height / 8f), Vector2.Zero, 0, Color.White);
            }

            RL.DrawTextEx(font, "Spider", new Vector2(10, 10), 32, 0, Color.White);
            RL.EndDrawing();
        }

        foreach (var sound in sounds)
        {
            RL.UnloadSound(sound);
        }

        foreach (var texture in textures)
        {
            RL.UnloadTexture(texture);
        }

        RL.CloseAudioDevice();
        RL.CloseWindow();
        return 0;
    }
}

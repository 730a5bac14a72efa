using System.Globalization;
using Engine.Scene;

namespace Engine.UI.Fonts;

/// <summary>
/// The fonts texts are drawn with (<see cref="World.Fonts"/>). Fonts are found at run time from
/// <see cref="Sources"/>, tried in order for each character, so Latin comes from the first font and
/// Chinese or Korean from the first that has it. Each font is loaded at one pixel size
/// (<see cref="PixelSize"/>) with only the characters asked for so far; when texts ask for new ones
/// (a language switch) it is loaded again once, before the next layout. A missing or unreadable
/// font is logged as an error and its characters fall to the next font; with none at all, the
/// backend's built-in font draws what it can.
/// </summary>
public sealed class FontLibrary
{
    /// <summary>Latin, Latin-1 and the common punctuation are always loaded.</summary>
    private static readonly int[] BaseSet = BuildBaseSet();

    private readonly List<int> alwaysLoaded = new(BaseSet);

    private readonly World world;
    private readonly HashSet<int> reportedMissing = new();
    private IFontBackend backend;
    private IReadOnlyList<FontSource> sources = FontSource.Defaults;
    private List<FontFace>? faces;
    private int pixelSize = 64;

    internal FontLibrary(World world, IFontBackend backend)
    {
        this.world = world;
        this.backend = backend;
    }

    /// <summary>Who loads the fonts; changing it drops everything loaded.</summary>
    public IFontBackend Backend
    {
        get => backend;
        set
        {
            if (value != backend)
            {
                UnloadAll();
                backend = value;
            }
        }
    }

    /// <summary>The fonts to look for, in the order characters are tried; changing it drops everything loaded.</summary>
    public IReadOnlyList<FontSource> Sources
    {
        get => sources;
        set
        {
            UnloadAll();
            sources = value;
        }
    }

    /// <summary>The size fonts are rasterised at; texts scale from it, so it should be as large as the largest text on screen.</summary>
    public int PixelSize
    {
        get => pixelSize;
        set
        {
            UnloadAll();
            pixelSize = Math.Clamp(value, 8, 256);
        }
    }

    /// <summary>Line box height as a fraction of the font size, at a line spacing of 1.</summary>
    public float LineHeight { get; set; } = 1.2f;

    /// <summary>Goes up whenever an atlas is loaded again; texts lay themselves out anew then.</summary>
    public int Version { get; private set; }

    public IReadOnlyList<FontFace> Faces => EnsureFaces();

    /// <summary>The baseline's depth below the top of a one-unit line box, from the first usable font.</summary>
    public float AscentFraction
    {
        get
        {
            foreach (var face in EnsureFaces())
            {
                if (!face.IsBroken)
                {
                    return face.Atlas is { } a ? a.Ascent / a.PixelSize : face.Info.AscentFraction;
                }
            }

            return HeadlessFontBackend.AscentFraction;
        }
    }

    /// <summary>The face that draws a code point; null when no font has it (it is drawn as "?").</summary>
    public FontFace? FaceFor(int codePoint)
    {
        foreach (var face in EnsureFaces())
        {
            if (face.Covers(codePoint))
            {
                return face;
            }
        }

        return null;
    }

    /// <summary>Characters loaded with the base set every time, such as a game's own symbols.</summary>
    public void AlwaysLoad(IEnumerable<int> codePoints)
    {
        foreach (var cp in codePoints)
        {
            if (!alwaysLoaded.Contains(cp))
            {
                alwaysLoaded.Add(cp);
                if (faces is not null)
                {
                    FaceFor(cp)?.Want(cp);
                }
            }
        }
    }

    /// <summary>Marks the characters of a text as needed; they are loaded before the next layout.</summary>
    public void Request(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        foreach (var cp in CodePoints.Of(text))
        {
            if (cp < 32)
            {
                continue;
            }

            var face = FaceFor(cp);
            if (face is null)
            {
                if (reportedMissing.Add(cp))
                {
                    world.Logger.Warning(string.Format(CultureInfo.InvariantCulture,
                        "No font has a glyph for U+{0:X4}; it is drawn as ?", cp));
                }

                continue;
            }

            face.Want(cp);
        }
    }

    /// <summary>Loads every character the texts will need now (all of a language's translations), in one go.</summary>
    public void Prepare(IEnumerable<string?> texts)
    {
        foreach (var t in texts)
        {
            Request(t);
        }

        Flush();
    }

    /// <summary>The glyph that draws a code point and the atlas it is in; false when nothing draws it.</summary>
    public bool TryGetGlyph(int codePoint, out FontAtlas atlas, out Glyph glyph)
    {
        var face = FaceFor(codePoint);
        if (face?.Atlas is { } a && a.Glyphs.TryGetValue(codePoint, out glyph))
        {
            atlas = a;
            return true;
        }

        // What no font has is drawn as a question mark from the first font that has one.
        var fallback = FaceFor('?');
        if (codePoint != '?' && fallback?.Atlas is { } f && f.Glyphs.TryGetValue('?', out glyph))
        {
            atlas = f;
            return true;
        }

        atlas = null!;
        glyph = default;
        return false;
    }

    /// <summary>Loads again every font that was asked for new characters.</summary>
    public void Flush()
    {
        var list = EnsureFaces();
        for (var i = 0; i < list.Count; i++)
        {
            var face = list[i];
            if (!face.Stale || face.IsBroken)
            {
                continue;
            }

            face.Stale = false;
            var old = face.Atlas;
            FontAtlas? atlas;
            string? error = null;
            try
            {
                atlas = face.IsBuiltin
                    ? backend.LoadBuiltin(face.Wanted, pixelSize)
                    : face.EnsureData(out error) is { } data
                        ? backend.Load(face.Name, Path.GetExtension(face.File!), data, face.Info, face.Wanted, pixelSize, out error)
                        : null;
            }
            catch (Exception e)
            {
                atlas = null;
                error = e.Message;
            }

            if (atlas is null)
            {
                world.Logger.Error($"Font {face.Name} ({face.File}) could not be loaded: {error}; its characters fall to the next font");
                face.IsBroken = true;
                if (old is not null)
                {
                    backend.Unload(old);
                    face.Atlas = null;
                }

                EnsureUsableFace(list);
            }
            else
            {
                atlas.EmScale = EmScaleOf(face, list);
                face.Atlas = atlas;
                if (old is not null)
                {
                    backend.Unload(old);
                }
            }

            Version++;
            world.MarkDirty();
        }

        // The fonts of scripts no text uses need not sit in memory.
        foreach (var face in list)
        {
            face.ReleaseData();
        }
    }

    /// <summary>Unloads every font; the next text finds and loads them again.</summary>
    public void UnloadAll()
    {
        if (faces is null)
        {
            return;
        }

        foreach (var face in faces)
        {
            if (face.Atlas is { } atlas)
            {
                backend.Unload(atlas);
                face.Atlas = null;
            }
        }

        faces = null;
        Version++;
    }

    /// <summary>A face's size relative to the first file font, em for em.</summary>
    private static float EmScaleOf(FontFace face, List<FontFace> list)
    {
        var primary = list.Find(f => !f.IsBroken && !f.IsBuiltin);
        if (primary is null || face.IsBuiltin || primary == face)
        {
            return 1f;
        }

        return face.Info.EmHeight / primary.Info.EmHeight;
    }

    private List<FontFace> EnsureFaces()
    {
        if (faces is not null)
        {
            return faces;
        }

        faces = new List<FontFace>();
        if (backend.ReadsFiles)
        {
            foreach (var source in sources)
            {
                if (OpenFile(source) is { } face)
                {
                    faces.Add(face);
                }
            }
        }

        EnsureUsableFace(faces);
        foreach (var cp in alwaysLoaded)
        {
            FaceFor(cp)?.Want(cp);
        }

        return faces;
    }

    private void EnsureUsableFace(List<FontFace> list)
    {
        if (list.Exists(f => !f.IsBroken))
        {
            return;
        }

        if (backend.ReadsFiles)
        {
            world.Logger.Error("No font file could be loaded; texts use the built-in font, which draws Latin letters only");
        }

        // A headless backend draws everything with its one metric font.
        Func<int, bool> covers = backend.ReadsFiles ? cp => cp is >= 32 and <= 126 : _ => true;
        var builtin = new FontFace(backend.ReadsFiles ? "Built-in" : "Headless", null, null, TrueTypeInfo.Everything, covers);
        list.Add(builtin);
        foreach (var cp in alwaysLoaded)
        {
            if (builtin.Covers(cp))
            {
                builtin.Want(cp);
            }
        }
    }

    private FontFace? OpenFile(FontSource source)
    {
        var path = FontFiles.Locate(source);
        if (path is null)
        {
            world.Logger.Error($"Font {source.Name} ({source.FileName}) is not installed (Debian package {source.Package}); texts that need it fall to another font");
            return null;
        }

        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            world.Logger.Error($"Font file {path} cannot be read: {e.Message}");
            return null;
        }

        var info = TrueTypeInfo.Read(data, out var error);
        if (info is null)
        {
            world.Logger.Error($"Font file {path} cannot be used: {error}");
            return null;
        }

        return new FontFace(source.Name, path, data, info);
    }

    private static int[] BuildBaseSet()
    {
        var set = new List<int>();
        for (var c = 32; c <= 126; c++)
        {
            set.Add(c);
        }

        for (var c = 0xA0; c <= 0xFF; c++)
        {
            set.Add(c);
        }

        set.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122]);
        return set.ToArray();
    }
}

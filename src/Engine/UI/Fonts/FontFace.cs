namespace Engine.UI.Fonts;

/// <summary>
/// One font of the library: its file (none for a backend's built-in font), the code points it has,
/// the code points the texts asked of it so far and the atlas loaded for them.
/// </summary>
public sealed class FontFace
{
    private readonly Func<int, bool> covers;

    internal FontFace(string name, string? file, byte[]? data, TrueTypeInfo info, Func<int, bool>? covers = null)
    {
        Name = name;
        File = file;
        Data = data;
        Info = info;
        this.covers = covers ?? info.Contains;
    }

    public string Name { get; }

    /// <summary>The font file; null for the backend's built-in font.</summary>
    public string? File { get; }

    public bool IsBuiltin => File is null;

    public TrueTypeInfo Info { get; }

    /// <summary>The atlas now loaded, if any.</summary>
    public FontAtlas? Atlas { get; internal set; }

    /// <summary>Set when the file could not be loaded: the face no longer takes any character.</summary>
    public bool IsBroken { get; internal set; }

    /// <summary>The code points its atlas is (to be) loaded with.</summary>
    public IReadOnlyCollection<int> Wanted => wanted;

    /// <summary>The file's bytes; dropped while nothing is wanted of the face (a script not in use) and read again when it is.</summary>
    internal byte[]? Data { get; private set; }

    internal bool Stale { get; set; }

    private readonly HashSet<int> wanted = new();

    public bool Covers(int codePoint) => !IsBroken && covers(codePoint);

    /// <summary>Adds a code point to load; true when it was new (the atlas must be loaded again).</summary>
    internal bool Want(int codePoint)
    {
        if (!wanted.Add(codePoint))
        {
            return false;
        }

        Stale = true;
        return true;
    }

    /// <summary>Lets go of the file's bytes while the face draws nothing.</summary>
    internal void ReleaseData()
    {
        if (File is not null && wanted.Count == 0)
        {
            Data = null;
        }
    }

    /// <summary>The file's bytes, read again if they were let go; null (with the reason) when that fails.</summary>
    internal byte[]? EnsureData(out string? error)
    {
        error = null;
        if (Data is null && File is not null)
        {
            try
            {
                Data = System.IO.File.ReadAllBytes(File);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                error = e.Message;
            }
        }

        return Data;
    }

    public override string ToString() => Name;
}

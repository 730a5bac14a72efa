using System.Globalization;
using Engine.Rendering;
using Spider.Core;
using Spider.Services.Tables;

namespace Spider.Services.Icons;

/// <summary>
/// The icon table: turns an icon identifier into where its picture lives and, through the
/// renderer's loader, into the picture. Pictures are not cached here; items keep their own.
/// </summary>
public sealed class IconModule : ModBase
{
    private readonly Dictionary<int, IconData> iconTable = new();

    public IReadOnlyDictionary<int, IconData> IconTable => iconTable;

    /// <summary>Loads the sprite objects; until the renderer sets one, icons resolve to paths only.</summary>
    public IIconSpriteLoader? SpriteLoader { get; set; } = new GameSpriteLoader();

    public override void InitData(Action? done)
    {
        iconTable.Clear();
        foreach (var row in Client!.Tables.Select<IconData>(TableReader.All))
        {
            iconTable[row.Id] = row;
        }

        base.InitData(done);
    }

    public IconData? GetIconData(int id) => iconTable.GetValueOrDefault(id);

    /// <summary>Where the icon's picture lives; null (logged) for an identifier without a row.</summary>
    public IconRef? GetIconRef(int id)
    {
        if (!iconTable.TryGetValue(id, out var row))
        {
            Client.LogError("Not exist icon: " + id.ToString(CultureInfo.InvariantCulture));
            return null;
        }

        return new IconRef(row.AtlasName, row.SpriteName, row.IsAtlas);
    }

    /// <summary>The icon's picture, or null when the row or the picture is missing or nothing loads pictures yet.</summary>
    public Sprite? GetIcon(int id)
    {
        if (GetIconRef(id) is not { } icon || SpriteLoader is not { } loader)
        {
            return null;
        }

        return icon.Load(loader);
    }
}

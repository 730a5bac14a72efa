/*
 * Checks how an icon row turns into a picture: by a path of its own or as a named sprite of an
 * atlas. A recording loader stands in for the real one; it gives back sprites whose names tell
 * which route was taken and lists its calls, which shows whether a picture was fetched again.
 */
using Engine.Rendering;
using Spider.Services.Bag;
using Spider.Services.Icons;

namespace Spider.Tests.Services.Icons;

public class IconModuleTests
{
    private sealed class RecordingLoader : IIconSpriteLoader
    {
        public List<string> Calls { get; } = new();

        public Sprite? LoadSprite(string path)
        {
            Calls.Add(path);
            return Named("sprite:" + path);
        }

        public Sprite? GetAtlasSprite(string atlasName, string spriteName)
        {
            Calls.Add(atlasName + "#" + spriteName);
            return Named("atlas:" + atlasName + "#" + spriteName);
        }

        private static Sprite Named(string name) => Sprite.Whole(new Texture(name, 4, 4), name);
    }

    [Theory]
    [InlineData(false, "Image/Backdrop/bg_1", "sprite:Image/Backdrop/bg_1")]
    [InlineData(true, "Atlas/Backdrop", "atlas:Backdrop#bg_1")]
    public void A_row_is_a_single_picture_by_path_or_an_atlas_sprite(bool isAtlas, string path, string loaded)
    {
        var icon = new IconRef("Backdrop", "bg_1", isAtlas);
        // For an atlas the path leads to the atlas alone; the sprite name is used only when
        // loading.
        Assert.Equal(path, icon.ResourcePath);
        Assert.Equal(loaded, icon.Load(new RecordingLoader())?.Name);
    }

    [Fact]
    public void Items_resolve_their_icons_to_paths_and_fetch_the_picture_once()
    {
        using var game = TestGame.Boot();
        var icons = game.Client.Icon;
        var wand = game.Client.Bag.GetItem(ItemKind.Magic)!;
        Assert.Equal("Image/Item/magic", wand.GetIconRef()!.ResourcePath);
        var loader = new RecordingLoader();
        // The loader is swapped in before the first GetIcon, since a picture already fetched would
        // not reach it.
        icons.SpriteLoader = loader;
        Assert.Equal("sprite:Image/Item/magic", wand.GetIcon()?.Name);
        Assert.Equal("sprite:Image/Item/magic", wand.GetIcon()?.Name);
        // Two requests but one call: the second sprite came from the cache.
        Assert.Equal(["Image/Item/magic"], loader.Calls);

        // An unknown id gives null and a logged error, not an exception.
        Assert.Null(icons.GetIcon(42));
        Assert.Contains("Not exist icon: 42", game.Errors);
    }
}

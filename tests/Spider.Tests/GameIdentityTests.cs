/*
 * Pins the name that the save folder is built from, with and without a given data root, because a
 * changed name would leave players' existing saves unfound.
 */
using Engine.Hosting;
using Engine.Storage;

namespace Spider.Tests;

public sealed class GameIdentityTests
{
    [Fact]
    public void The_saves_stay_in_the_folder_earlier_versions_wrote_and_the_window_keeps_its_title()
    {
        var options = GameIdentity.Apply(new HostOptions());

        Assert.Equal("/home/p/.local/share/SpiderSolitaire", DataFolder.DefaultRoot(null, "/home/p", options.AppName));
        Assert.Equal("/xdg/SpiderSolitaire", DataFolder.DefaultRoot("/xdg", "/home/p", options.AppName));
        Assert.Equal("Spider Solitaire", options.Title);
        Assert.Equal(GameIdentity.Felt, options.Loading);
    }
}

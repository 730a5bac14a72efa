/*
 * Checks two small components that change what their own UI object displays: one translates a
 * text, the other swaps an advert icon. Each test boots a table, builds a bare object on its own
 * canvas and drives the component by activating that object.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Spider.Foundation.Json;
using Spider.Tests.Game.Table;
using Spider.UI.Components;

namespace Spider.Tests.UI.Components;

public sealed class SmallItemTests
{
    [Fact]
    public void A_localised_label_translates_from_its_key_at_every_showing()
    {
        using var game = TestGame.BootTable(TableDeals.EmptiesColumnFour);
        var canvas = Canvas.Create("Labels", game.Host.World);
        var go = GameObject.CreateUI("Label", canvas.Transform);
        var text = go.AddComponent<Text>();
        text.Value = "Sound";
        var local = go.AddComponent<UITextToLocal>();

        Assert.Equal("Sound", local.TextKey);
        Assert.Equal(Spider.Core.GameUtil.Localize("Sound"), text.Value);
        // Overwriting the text first proves that the later translation comes from the stored key
        // and is made again on activation, not left over from line one of the test.
        text.Value = "something else";
        go.SetActive(false);
        go.SetActive(true);
        Assert.Equal(Spider.Core.GameUtil.Localize("Sound"), text.Value);
    }

    [Theory]
    [InlineData(false, "icon")]
    [InlineData(true, "words")]
    public void The_ad_mark_becomes_words_under_the_advertising_policy(bool policy, string shown)
    {
        using var game = TestGame.BootTable(TableDeals.EmptiesColumnFour);
        // The flag is spelled out by hand because C# formats a bool as "True" or "False", which is
        // not JSON.
        game.Client.Config.ApplyRemoteConfig(JObject.Parse($"{{\"ADPolicyEnable\": {(policy ? "true" : "false")}}}"));
        var sprites = game.Host.World.Sprites;
        var icon = sprites.Find("Atlas/UI:icon_ad");
        var words = sprites.Find("Atlas/UI:badge");
        var canvas = Canvas.Create("Ads", game.Host.World);
        var go = GameObject.CreateUI("Mark", canvas.Transform);
        // The object stays inactive until the sprite and sprADTxt are both set, so its first
        // activation already sees the finished setup.
        go.SetActive(false);
        var image = go.AddComponent<Image>();
        image.Sprite = icon;
        go.AddComponent<Item_AdIcon>().sprADTxt = words;

        go.SetActive(true);

        Assert.Same(shown == "icon" ? icon : words, image.Sprite);
    }
}

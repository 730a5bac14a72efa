/*
 * Checks where each setting of ConfigModule comes from and when it is announced, saved and reread.
 * Values come from the local file, the SDK's answers, remote objects and saved information; the
 * tests feed one or more of these, let the client start, then read the resulting properties. What
 * the SDK is to answer during start-up has to be set before RunUntilReady, while listeners are
 * attached after it so that they count only the call under test. The last test builds its own host
 * on a temporary resource folder, because it needs a missing or broken local file.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Timing;
using Spider.Core;
using Spider.Foundation.Json;
using Spider.Platform;

namespace Spider.Tests.Core;

public class ConfigModuleTests
{
    /// <summary>
    /// Reads a setting by its name through reflection, so a theory row can name the property as
    /// plain text. The key must match a public property of type int: an unknown name fails on the
    /// null lookup and another type fails on the cast.
    /// </summary>
    private static int Field(ConfigModule config, string key) => (int)typeof(ConfigModule).GetProperty(key)!.GetValue(config)!;

    [Fact]
    public void The_local_file_gives_the_build_values()
    {
        using var game = TestGame.Boot();
        var config = game.Client.Config;
        Assert.Equal("1.0.0", config.Version);
        Assert.Equal(1000000, config.VersionCode);
        // No placeholder pages or mail address ship: the publisher sets them in the local file.
        Assert.Equal(("", "", ""), (config.TERMS_URL, config.PRIVACY_URL, config.EMAIL_URL));
        // The logger's switch is compared with the flag, not with a fixed value, so the check
        // holds whichever value the local file gives.
        Assert.Equal(config.LogEnable, game.Logger.Enabled);
    }

    [Theory]
    [InlineData("nobody has it: the default", null, null, "is_level", 2)]
    [InlineData("the SDK's text answer", "{\"is_level\":\"5\"}", null, "is_level", 5)]
    [InlineData("the SDK's start-up configuration as a number", "{\"is_time\":45}", null, "is_time", 45)]
    [InlineData("the SDK's answer beats a later remote object", "{\"is_level\":\"5\"}", "{\"is_level\":9}", "is_level", 5)]
    [InlineData("a remote object beats the default", null, "{\"rate_open\":9}", "rate_open", 9)]
    [InlineData("a value that is no number keeps the field", "{\"is_level\":\"lots\"}", null, "is_level", 2)]
    [InlineData("-1 stays -1: unlimited", "{\"free_prop_count\":\"-1\"}", "{\"free_prop_count\":3}", "free_prop_count", -1)]
    public void A_value_comes_from_the_first_layer_that_has_it(string why, string? sdk, string? remote, string key, int expected)
    {
        using var game = TestGame.Create();
        // A row without SDK values parses as an empty object, so the loop then sets nothing.
        foreach (var (k, v) in System.Text.Json.Nodes.JsonNode.Parse(sdk ?? "{}")!.AsObject())
        {
            // A JSON node can have only one parent, so a clone is stored and not the node that
            // still belongs to the parsed row.
            game.Host.World.Sdk().Settings.Remote[k] = v?.DeepClone();
        }

        game.RunUntilReady();
        var changed = 0;
        // Start-up is over by now, so the counter sees only the raise from ApplyRemoteConfig. One
        // raise is expected in each row, even when the remote object is null or its value loses to
        // the SDK's.
        game.Client.Config.OnConfigChanged += () => changed++;
        game.Client.Config.ApplyRemoteConfig(remote is null ? null : JObject.Parse(remote));
        Assert.True(expected == Field(game.Client.Config, key), why);
        Assert.Equal(1, changed);
    }

    [Fact]
    public void An_sdk_answer_is_saved_and_kept_when_the_sdk_forgets_the_key()
    {
        using var game = TestGame.Create();
        var native = game.Host.World.Sdk();
        native.Settings.Remote["is_sleep_time"] = "12";
        game.RunUntilReady();
        var config = game.Client.Config;
        Assert.Equal(12, config.is_sleep_time);

        // With the key gone from the SDK and no override object given, 12 can only come from what
        // the module kept of the earlier answer.
        native.Settings.Remote.Remove("is_sleep_time");
        config.ApplyOverride(null);
        Assert.Equal(12, config.is_sleep_time);

        game.Client.SaveAllInfo();
        // The whole text is compared, so names, order and value types all count. The SDK's answer
        // is stored as the text "12", while IsVibrationOn and FixedLanguage are stored as a real
        // flag and number.
        Assert.Equal(
            "{\"LogEnable\":false,\"ShowFPS\":false,\"IsVibrationOn\":true,\"FixedLanguage\":43,\"IAPEnable\":true,\"IAAEnable\":true,\"VibrationEnable\":\"false\",\"FirstInterEnable\":\"false\",\"is_sleep_time\":\"12\"}",
            game.Client.AllModInfo["ModConfig"].ToString());
    }

    [Fact]
    public void Saved_values_come_back_at_start_up()
    {
        using var game = TestGame.Boot();
        var config = game.Client.Config;
        // is_level is saved as text and must come back as the number 6. IAPEnable is saved as
        // false only to show that a saved switch does not replace the local one.
        var saved = JObject.Parse("{\"ModConfig\":{\"IsVibrationOn\":false,\"is_level\":\"6\",\"IAPEnable\":false}}")!;
        config.InitInfo(saved, null);
        Assert.False(config.IsVibrationOn);
        Assert.Equal(6, config.is_level);
        Assert.True(config.IAPEnable); // the local file's switch wins over the saved one

        config.SetVibrationOn(true);
        // The new value is already in AllModInfo although SaveAllInfo was not called: the setter
        // writes it there itself.
        Assert.True(game.Client.AllModInfo["ModConfig"]["IsVibrationOn"].AsBool());
    }

    [Fact]
    public void The_config_update_event_merges_its_object_and_without_one_still_rereads()
    {
        using var game = TestGame.Boot();
        var native = game.Host.World.Sdk();
        var config = game.Client.Config;
        var changed = 0;
        var overridden = 0;
        config.OnConfigChanged += () => changed++;
        config.OnOverrideChanged += () => overridden++;

        native.PostEvent("Config.Update", "{\"is_sleep_time\":\"25\",\"ADPolicyEnable\":\"true\"}");
        // The posted event reaches the client during a frame, so one has to run before the values
        // are read.
        game.Frames(1);
        Assert.Equal((25, true, 1, 1), (config.is_sleep_time, config.ADPolicyEnable, changed, overridden));

        native.Settings.Remote["is_sleep_time"] = "40";
        // An empty payload carries no values, so 40 must come from asking the SDK again.
        // OnConfigChanged is raised a second time, while the override count stays at 1 because no
        // object was merged.
        native.PostEvent("Config.Update", "");
        game.Frames(1);
        Assert.Equal((40, 2, 1), (config.is_sleep_time, changed, overridden));
    }

    [Theory]
    [InlineData(null, "missing")]
    [InlineData("[1, 2]", "not a JSON object")]
    [InlineData("{\"Version\": ", "not a JSON object")]
    public void A_missing_or_malformed_local_file_is_logged_and_leaves_the_defaults(string? text, string error)
    {
        var root = Path.Combine(Path.GetTempPath(), "spider-tests-" + Guid.NewGuid().ToString("N"));
        var resources = Path.Combine(root, "res");
        Directory.CreateDirectory(Path.Combine(resources, "Client"));
        if (text is not null)
        {
            File.WriteAllText(Path.Combine(resources, "Client", "Config.json"), text);
        }

        var logger = new Logger { EchoToConsole = false, Record = true };
        var options = new HostOptions { DataFolder = Path.Combine(root, "data"), ResourceFolder = resources, WallClock = new ManualWallClock(TestGame.DefaultStart) };
        try
        {
            using var host = new HeadlessHost(options, logger);
            var client = GameScene.Load(host.World);
            // The client must still finish its start-up without a usable file; the defaults are
            // read only after that.
            Assert.True(host.RunUntil(() => client.Inited, 10_000));
            var config = client.Config;
            Assert.Equal(("", 0, false, false, 43, true), (config.Version, config.VersionCode, config.LogEnable, config.ShowFPS, config.FixedLanguage, config.IAPEnable));
            Assert.Equal("", config.TERMS_URL);
            Assert.Contains(logger.Lines, l => l.Level == LogLevel.Error && l.Text.Contains(error, StringComparison.Ordinal));
            Assert.False(logger.Enabled); // the log switch follows the file's flag
        }
        finally
        {
            // The host is declared inside the try block, so it is disposed before this runs and no
            // longer uses the folder being deleted.
            Directory.Delete(root, recursive: true);
        }
    }
}

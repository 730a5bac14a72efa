/*
 * Covers preferences whose names are hashed with MD5 and whose values are encrypted with the
 * default AES key. Typed setters turn the value into text, encrypt it and store it in the
 * preferences of the current host's world; getters reverse this and fall back to the caller's
 * default. The tests look at the raw store beside PrefsAES to separate three cases: nothing
 * stored, text that does not parse, and a value that cannot be decrypted. Each needs a live
 * FoundationHost, since PrefsAES is static and takes its store from there.
 */
using System.Globalization;
using Spider.Foundation.Security;

namespace Spider.Tests.Foundation.Security;

public class PrefsAESTests
{
    /// <summary>
    /// The MD5 digest of "OrientationSet", which is the name its value is really stored under.
    /// </summary>
    private const string OrientationDigest = "32b2fb13e714d553d1cad509f3a8280f";

    [Fact]
    public void Value_is_stored_encrypted_under_the_md5_of_its_key_and_saved_at_once()
    {
        using var t = new FoundationHost();
        PrefsAES.SetInt("OrientationSet", 2);

        var stored = t.World.Preferences.GetString(OrientationDigest);
        Assert.False(t.World.Preferences.HasKey("OrientationSet"));
        // Key and IV are fixed, so encrypting the same text again gives the same ciphertext and
        // can serve as the expected value.
        Assert.Equal(AESUtil.DefaultEncrypt("2"), stored);

        // A second world over the same data folder reads the saved file.
        using var later = new FoundationHost(dataFolder: t.DataDir);
        // The first host is still undisposed here, so the value can only be on disk because SetInt
        // saved it.
        Assert.Equal(2, PrefsAES.GetInt("OrientationSet", 3));
        // Names are case-sensitive: other letter case gives another digest, hence the default.
        Assert.Equal(3, PrefsAES.GetInt("orientationset", 3));
    }

    /// <summary>
    /// The delegates run only inside the test, once a host exists. Each getter's default differs
    /// from the stored value, so a failed read cannot pass for a round trip.
    /// </summary>
    public static TheoryData<string, Action, Func<object?>> RoundTrips => new()
    {
        { "string", () => PrefsAES.SetString("K", "小明 <x@y>"), () => PrefsAES.GetString("K", "none") },
        { "int", () => PrefsAES.SetInt("K", -7), () => PrefsAES.GetInt("K", 0) },
        { "long", () => PrefsAES.SetLong("K", 9_000_000_000L), () => PrefsAES.GetLong("K", 0) },
        { "float", () => PrefsAES.SetFloat("K", 0.1f), () => PrefsAES.GetFloat("K", 0) },
        { "double", () => PrefsAES.SetDouble("K", 1.0 / 3.0), () => PrefsAES.GetDouble("K", 0) },
        { "bool", () => PrefsAES.SetBool("K", true), () => PrefsAES.GetBool("K", false) },
    };

    [Theory]
    [MemberData(nameof(RoundTrips))]
    public void Typed_values_round_trip_whatever_the_locale(string name, Action set, Func<object?> get)
    {
        using var t = new FoundationHost();
        var culture = CultureInfo.CurrentCulture;
        // The arms share no common type, so each is boxed as it stands: the long stays a long and
        // is compared with a long.
        object? expected = name switch
        {
            "string" => "小明 <x@y>",
            "int" => -7,
            "long" => 9_000_000_000L,
            "float" => 0.1f,
            "double" => 1.0 / 3.0,
            _ => true,
        };
        try
        {
            // German writes 0.1 with a comma. Writing under de-DE and reading under en-US as well
            // proves that the stored text does not depend on the culture.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            set();
            Assert.Equal(expected, get());
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
            Assert.Equal(expected, get());
        }
        finally
        {
            // Restored even when an assertion fails, so the changed culture does not leak into
            // later tests.
            CultureInfo.CurrentCulture = culture;
        }

        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// A null expectation marks text that is not a bool. "yes" must then return whichever default
    /// is passed, which is why the test asks with both false and true.
    /// </summary>
    [Theory]
    [InlineData("True", true)]
    [InlineData("true", true)]
    [InlineData("TRUE", true)]
    [InlineData(" False ", false)]
    [InlineData("yes", null)]
    public void Bool_text_is_read_in_any_letter_case(string text, bool? expected)
    {
        using var t = new FoundationHost();
        PrefsAES.SetString("Flag", text);
        Assert.Equal(expected ?? false, PrefsAES.GetBool("Flag", false));
        Assert.Equal(expected ?? true, PrefsAES.GetBool("Flag", true));
    }

    /// <summary>
    /// Surrounding spaces and a leading sign are accepted; a fraction or trailing letters reject
    /// the whole text, so "12abc" gives -1 and not 12.
    /// </summary>
    [Theory]
    [InlineData(" 42 ", 42)]
    [InlineData("+5", 5)]
    [InlineData("4.5", -1)]
    [InlineData("12abc", -1)]
    public void Int_text_that_does_not_parse_gives_the_default(string text, int expected)
    {
        using var t = new FoundationHost();
        PrefsAES.SetString("N", text);
        Assert.Equal(expected, PrefsAES.GetInt("N", -1));
    }

    [Fact]
    public void Nothing_or_an_empty_text_stored_gives_the_default_without_logging()
    {
        using var t = new FoundationHost();
        Assert.Equal("none", PrefsAES.GetString("UserID", "none"));
        Assert.Null(PrefsAES.GetString("UserID", null));

        PrefsAES.SetString("UserID", "");
        // The entry exists but is empty, so "absent" is not returned; the getters below still
        // treat it as nothing stored.
        Assert.Equal("", t.World.Preferences.GetString(MD5Util.GetMD5("UserID"), "absent"));
        Assert.Equal("none", PrefsAES.GetString("UserID", "none"));
        Assert.Equal(5, PrefsAES.GetInt("UserID", 5));
        // Checks every log line, not only errors, so a warning would fail the test too.
        Assert.Empty(t.Logger.Lines);
    }

    [Fact]
    public void Undecryptable_stored_value_is_logged_and_gives_no_value()
    {
        using var t = new FoundationHost();
        t.World.Preferences.SetString(OrientationDigest, "tampered!");

        // The fallback stands for a missing value only. A damaged string gives null, while GetInt
        // has no null to return and gives its default.
        Assert.Null(PrefsAES.GetString("OrientationSet", "fallback"));
        Assert.Equal(3, PrefsAES.GetInt("OrientationSet", 3));
        Assert.Equal(2, t.Errors.Count);
    }

    [Fact]
    public void Without_a_usable_key_a_set_keeps_the_stored_value()
    {
        // The asset is copied into the host's own folder so that deleting it leaves the shared one
        // in place.
        using var t = new FoundationHost(ownResources: true);
        var asset = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "AESKey.json"));
        t.WriteResource("AESKey.json", asset);
        PrefsAES.SetString("NickName", "Ann");

        File.Delete(Path.Combine(t.ResourceDir!, "AESKey.json"));
        // The deletion already affects this call, so the key used for "Ann" must not be kept from
        // before.
        PrefsAES.SetString("NickName", "Bob");
        Assert.Contains(t.Errors, e => e.Contains("\"NickName\" was not stored", StringComparison.Ordinal));

        t.WriteResource("AESKey.json", asset);
        // With the key back, "Ann" still decrypts: the failed set neither overwrote nor removed
        // the entry.
        Assert.Equal("Ann", PrefsAES.GetString("NickName", null));
    }
}

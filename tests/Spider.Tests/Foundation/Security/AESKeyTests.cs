/*
 * Checks how the AES key and IV are taken from a JSON resource and what callers get when it cannot
 * be used. Each test gives its host a resource folder of its own, so it can leave the asset out,
 * spoil it or add one under another name. A bad asset must surface as null and a logged error,
 * both from AESKey and from the AESUtil defaults that depend on it.
 */
using Spider.Foundation.Security;

namespace Spider.Tests.Foundation.Security;

public class AESKeyTests
{
    private const string GoodKey = "k1k2k3k4k5k6k7k8k9k0kAkBkCkDkEkF";
    private const string GoodIV = "i1i2i3i4i5i6i7i8";

    /// <summary>
    /// Each row breaks one requirement: AES takes keys of 16, 24 or 32 bytes, so 20 fails, and an
    /// IV of 16 bytes, so 15 fails.
    /// </summary>
    public static TheoryData<string, string> BadAssets => new()
    {
        { "missing", "" },
        { "not json", "key=" + GoodKey },
        { "not an object", "[\"" + GoodKey + "\"]" },
        { "no iv", "{\"key\":\"" + GoodKey + "\"}" },
        { "key not text", "{\"key\":12345678901234567890,\"iv\":\"" + GoodIV + "\"}" },
        { "key of 20 bytes", "{\"key\":\"" + GoodKey[..20] + "\",\"iv\":\"" + GoodIV + "\"}" },
        { "iv of 15 bytes", "{\"key\":\"" + GoodKey + "\",\"iv\":\"" + GoodIV[..15] + "\"}" },
    };

    [Theory]
    [MemberData(nameof(BadAssets))]
    public void Unusable_key_asset_is_a_logged_error_and_default_operations_give_null(string name, string asset)
    {
        using var h = new FoundationHost(ownResources: true);
        if (name != "missing")
        {
            h.WriteResource("AESKey.json", asset);
        }

        Assert.Null(AESKey.DefaultKey);
        Assert.Null(AESKey.DefaultIV);
        Assert.Null(AESUtil.DefaultEncrypt("player data"));
        Assert.Null(AESUtil.DefaultDecrypt("xa4WVdpa9Y9cmUGb4eu9Cg=="));
        // One error for each of the four calls above: a failed load is reported every time.
        Assert.Equal(4, h.Errors.Count);
        Assert.All(h.Errors, e => Assert.Contains("\"AESKey\"", e, StringComparison.Ordinal));
        // Fifteen characters are compared because the rows also hold shortened values; the whole
        // IV would not match a leaked 15-byte one.
        Assert.All(h.Errors, e => Assert.DoesNotContain(GoodKey[..15], e, StringComparison.Ordinal));
        Assert.All(h.Errors, e => Assert.DoesNotContain(GoodIV[..15], e, StringComparison.Ordinal));
    }

    [Fact]
    public void Named_asset_gives_its_own_key_and_iv()
    {
        using var h = new FoundationHost(ownResources: true);
        h.WriteResource("OtherKey.json", "{\"key\":\"" + GoodKey + "\",\"iv\":\"" + GoodIV + "\"}");

        Assert.Equal(GoodKey, AESKey.Key("OtherKey"));
        Assert.Equal(GoodIV, AESKey.IV("OtherKey"));
        Assert.Empty(h.Errors);
    }
}

/*
 * Runs the encrypting file helpers against real files in the data folder of a fresh
 * FoundationHost, whose Errors list collects what they log. One test covers the round trip as text
 * and as bytes, the other shows that failures come back as false or null plus one logged error,
 * not as exceptions.
 */
using Spider.Foundation.Security;

namespace Spider.Tests.Foundation.Security;

public class AESFileUtilTests
{
    private const string Key = "0123456789abcdef0123456789abcdef";
    private const string IV = "fedcba9876543210";

    [Fact]
    public void Files_round_trip_encrypted_in_both_forms()
    {
        using var t = new FoundationHost();
        // Nothing here creates "sub", so the write has to cope with a missing parent folder.
        var textFile = Path.Combine(t.DataDir, "sub", "a.txt");
        var bytesFile = Path.Combine(t.DataDir, "b.bin");

        Assert.True(AESFileUtil.WriteAllText(textFile, "Spider solitaire", Key, IV));
        Assert.Equal("xa4WVdpa9Y9cmUGb4eu9Cg==", File.ReadAllText(textFile));
        Assert.Equal("Spider solitaire", AESFileUtil.ReadAllText(textFile, Key, IV));

        Assert.True(AESFileUtil.WriteAllBytes(bytesFile, [7, 8, 9], Key, IV));
        Assert.Equal([7, 8, 9], AESFileUtil.ReadAllBytes(bytesFile, Key, IV));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Failures_are_logged_and_leave_existing_files_alone()
    {
        using var t = new FoundationHost();
        var file = Path.Combine(t.DataDir, "a.txt");
        Assert.True(AESFileUtil.WriteAllText(file, "kept", Key, IV));

        Assert.False(AESFileUtil.WriteAllText(file, "lost", "bad key", IV));
        // The bad key must make the write fail before the file is truncated, or "kept" would be
        // gone.
        Assert.Equal("kept", AESFileUtil.ReadAllText(file, Key, IV));
        Assert.Null(AESFileUtil.ReadAllText(Path.Combine(t.DataDir, "missing.txt"), Key, IV));
        Assert.Equal(2, t.Errors.Count);
    }
}

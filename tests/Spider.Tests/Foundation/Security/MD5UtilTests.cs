/*
 * Checks that the MD5 helper hashes text as UTF-8 and agrees with its byte overload, and that
 * digests compare without regard to letter case.
 */
using Spider.Foundation.Security;

namespace Spider.Tests.Foundation.Security;

public class MD5UtilTests
{
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("The quick brown fox jumps over the lazy dog", "9ed8c4b7f0fce179af2af2a292eaa124")]
    [InlineData("中文", "a7bac2239fcdcb3a067903d8077c4a07")]
    public void Digest_is_standard_md5_of_utf8_in_lower_case_hex(string text, string digest)
    {
        Assert.Equal(digest, MD5Util.GetMD5(text));
        Assert.Equal(digest, MD5Util.GetMD5(System.Text.Encoding.UTF8.GetBytes(text)));
    }

    /// <summary>
    /// Null equals null, and null against text is false without an exception. The second row
    /// differs in its last digit only, so the comparison has to reach the end.
    /// </summary>
    [Theory]
    [InlineData("9E107D9D372BB6826BD81D3542A419D6", "9ed8c4b7f0fce179af2af2a292eaa124", true)]
    [InlineData("9e107d9d", "9e107d9e", false)]
    [InlineData(null, null, true)]
    [InlineData("a", null, false)]
    public void Digests_compare_ignoring_letter_case(string? a, string? b, bool equal) =>
        Assert.Equal(equal, MD5Util.EqualIgnoreCase(a, b));
}

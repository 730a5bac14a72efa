/*
 * Pins down AES-CBC with zero padding, where text is encrypted to Base64 and the byte overload
 * carries that same Base64 as UTF-8 bytes. Fixed ciphertexts guard compatibility with data already
 * encrypted, and the other tests cover padding, undecryptable input and unusable keys. Failures
 * give null and add one entry to the host's Errors per call, so the tests count errors as well as
 * checking results. The last test ties the default operations to the key and IV that AESKey
 * supplies.
 */
using System.Text;
using Spider.Foundation.Security;

namespace Spider.Tests.Foundation.Security;

public class AESUtilTests
{
    private const string Key256 = "0123456789abcdef0123456789abcdef";
    private const string Key128 = "0123456789abcdef";
    private const string IV = "fedcba9876543210";

    // Expected ciphertexts come from an independent AES-CBC implementation, zero padding applied by hand.
    [Theory]
    [InlineData("Spider solitaire", Key256, "xa4WVdpa9Y9cmUGb4eu9Cg==")]
    [InlineData("hello, 世界", Key256, "UPvRqiUMPyPwMFHIMTTaRQ==")]
    [InlineData("Spider solitaire", Key128, "ZyOX5bPgEY8BTs+Hk27d/A==")]
    public void Encrypt_matches_reference_ciphertext_and_decrypts_back(string plain, string key, string cipher)
    {
        using var t = new FoundationHost();
        Assert.Equal(cipher, AESUtil.Encrypt(plain, key, IV));
        Assert.Equal(plain, AESUtil.Decrypt(cipher, key, IV));
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Base64 turns 16 bytes into 24 characters and 32 bytes into 44. A length of 16 therefore
    /// stays one block, where PKCS7 would add a second, while 17 is filled up to 32 bytes.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 24)]
    [InlineData(16, 24)]
    [InlineData(17, 44)]
    [InlineData(32, 44)]
    public void Zero_padding_fills_only_a_partial_last_block(int length, int base64Length)
    {
        using var t = new FoundationHost();
        var plain = new string('x', length);
        var cipher = AESUtil.Encrypt(plain, Key256, IV);
        Assert.NotNull(cipher);
        Assert.Equal(base64Length, cipher.Length);
        // Length 0 is left out because it encrypts to empty text, which Decrypt treats as a
        // failure.
        if (length > 0)
        {
            Assert.Equal(plain, AESUtil.Decrypt(cipher, Key256, IV));
        }
    }

    [Fact]
    public void Byte_form_carries_base64_text_and_drops_trailing_zero_bytes()
    {
        using var t = new FoundationHost();
        // The five bytes are padded with eleven zeros to one block. Decryption strips every
        // trailing zero and cannot tell data from padding, so only 1, 2, 3 return; callers must
        // not rely on trailing zeros.
        byte[] data = [1, 2, 3, 0, 0];
        var cipher = AESUtil.Encrypt(data, Key256, IV);
        Assert.NotNull(cipher);
        var text = Encoding.UTF8.GetString(cipher);
        // Decoding and encoding again must reproduce the text exactly, which rules out line breaks
        // or spaces in the Base64.
        Assert.Equal(Convert.ToBase64String(Convert.FromBase64String(text)), text);
        Assert.Equal([1, 2, 3], AESUtil.Decrypt(cipher, Key256, IV));
    }

    /// <summary>
    /// Five bytes are not a multiple of the 16-byte block. Sixteen zero bytes decrypt correctly,
    /// but stripping leaves nothing, and an empty result counts as a failure too.
    /// </summary>
    public static TheoryData<string, string> UndecryptableTexts => new()
    {
        { "not base64", "@@@ not base64 @@@" },
        { "not whole blocks", Convert.ToBase64String(new byte[5]) },
        { "empty text", "" },
        { "only zero bytes inside", new string('\0', 16) },
    };

    [Theory]
    [MemberData(nameof(UndecryptableTexts))]
    public void Decrypt_failure_is_logged_and_gives_no_value(string name, string input)
    {
        using var t = new FoundationHost();
        // The zero-byte case is a real ciphertext of 16 zero bytes.
        var cipher = name == "only zero bytes inside" ? AESUtil.Encrypt(input, Key256, IV)! : input;

        Assert.Null(AESUtil.Decrypt(cipher, Key256, IV));
        Assert.Null(AESUtil.Decrypt(Encoding.UTF8.GetBytes(cipher), Key256, IV));
        Assert.Equal(2, t.Errors.Count);
    }

    [Fact]
    public void Text_decrypted_with_another_key_is_rejected_rather_than_returned_as_garbage()
    {
        using var t = new FoundationHost();
        // Zero padding holds nothing that can be verified, so a wrong key shows only in the
        // decrypted bytes themselves; they must be refused instead of being returned as text.
        Assert.Null(AESUtil.Decrypt("xa4WVdpa9Y9cmUGb4eu9Cg==", "ffffffffffffffffffffffffffffffff", IV));
        Assert.Single(t.Errors);
    }

    /// <summary>
    /// The third key has 33 bytes, one more than the longest AES key, so an overlong key must be
    /// refused and not cut to fit.
    /// </summary>
    [Theory]
    [InlineData("short key", IV)]
    [InlineData(Key256, "short iv")]
    [InlineData("0123456789abcdef0123456789abcdef0", IV)]
    public void Unusable_key_or_iv_fails_safely_without_logging_them(string key, string iv)
    {
        using var t = new FoundationHost();
        Assert.Null(AESUtil.Encrypt("text", key, iv));
        Assert.Null(AESUtil.Encrypt([1, 2], key, iv));
        Assert.Null(AESUtil.Decrypt("xa4WVdpa9Y9cmUGb4eu9Cg==", key, iv));
        Assert.Equal(3, t.Errors.Count);
        Assert.All(t.Errors, e => Assert.DoesNotContain(key, e, StringComparison.Ordinal));
        Assert.All(t.Errors, e => Assert.DoesNotContain(iv, e, StringComparison.Ordinal));
    }

    [Fact]
    public void Default_operations_use_the_shipped_key_asset()
    {
        using var t = new FoundationHost();
        var key = AESKey.DefaultKey;
        var iv = AESKey.DefaultIV;
        // 32 bytes select AES-256, and the IV has to fill one 16-byte block.
        Assert.Equal(32, Encoding.UTF8.GetByteCount(key!));
        Assert.Equal(16, Encoding.UTF8.GetByteCount(iv!));

        const string document = "{\"ModGame\":{\"Score\":1200,\"Name\":\"蜘蛛\"}}";
        var cipher = AESUtil.DefaultEncrypt(document);
        Assert.Equal(AESUtil.Encrypt(document, key!, iv!), cipher);
        Assert.Equal(document, AESUtil.DefaultDecrypt(cipher!));
        // Empty text encrypts to empty text without an error, although decrypting empty text is
        // one.
        Assert.Equal("", AESUtil.DefaultEncrypt(""));
        Assert.Empty(t.Errors);
    }
}

using Spider.Foundation.Json;
using Spider.Foundation.Security;

namespace Spider.Tools.Soak;

/// <summary>A short fingerprint of a saved board, the same for the document in memory and the one read back from disk.</summary>
public static class BoardDigest
{
    public const string None = "none";

    public static string Of(JObject? document) =>
        document?["ModGame"]["DataInMatch"] is JArray board ? MD5Util.GetMD5(board.ToString())[..12] : None;
}

using System.Text.RegularExpressions;

namespace Spider.Core;

/// <summary>
/// Decides which addresses the game may hand to the desktop: web pages over https or http, and a
/// mail to one plain address with at most a subject and a body. Anything else (files, desktop
/// launchers, other schemes, several recipients, added headers) is refused, because addresses come
/// from remote values and a desktop opener would run whatever program a scheme names.
/// </summary>
public static partial class AddressCheck
{
    private const int MaxLength = 2048;

    /// <summary>Null when the address may be opened, else why not.</summary>
    public static string? Refusal(string? address)
    {
        if (string.IsNullOrEmpty(address))
        {
            return "empty address";
        }

        if (address.Length > MaxLength)
        {
            return "address too long";
        }

        if (address.Any(c => char.IsControl(c) || char.IsWhiteSpace(c)))
        {
            return "address holds spaces or control characters";
        }

        if (address.StartsWith("mailto:", StringComparison.OrdinalIgnoreCase))
        {
            return MailRefusal(address["mailto:".Length..]);
        }

        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri))
        {
            return "not an absolute address";
        }

        if (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp)
        {
            return $"scheme \"{uri.Scheme}\" is not a web address";
        }

        if (string.IsNullOrEmpty(uri.Host) || uri.UserInfo.Length > 0)
        {
            return "web address without a plain host";
        }

        return null;
    }

    public static bool IsAllowed(string? address) => Refusal(address) is null;

    /// <summary>Only an https address (terms and privacy pages).</summary>
    public static string? SecureWebRefusal(string? address)
    {
        var refusal = Refusal(address);
        if (refusal is not null)
        {
            return refusal;
        }

        return address!.StartsWith("https://", StringComparison.OrdinalIgnoreCase) ? null : "not an https address";
    }

    private static string? MailRefusal(string rest)
    {
        var q = rest.IndexOf('?', StringComparison.Ordinal);
        var recipient = q < 0 ? rest : rest[..q];
        if (!PlainAddress().IsMatch(recipient))
        {
            return "mail recipient is not one plain address";
        }

        if (q < 0)
        {
            return null;
        }

        var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var part in rest[(q + 1)..].Split('&'))
        {
            var eq = part.IndexOf('=', StringComparison.Ordinal);
            var name = eq < 0 ? part : part[..eq];
            if (!name.Equals("subject", StringComparison.OrdinalIgnoreCase) && !name.Equals("body", StringComparison.OrdinalIgnoreCase))
            {
                return $"mail field \"{name}\" is not allowed";
            }

            if (!seen.Add(name))
            {
                return $"mail field \"{name}\" given twice";
            }
        }

        return null;
    }

    // One address, written out: no percent signs (an encoded comma would add a recipient), no commas.
    [GeneratedRegex(@"^[A-Za-z0-9._+\-]+@[A-Za-z0-9\-]+(\.[A-Za-z0-9\-]+)+$")]
    private static partial Regex PlainAddress();
}

using System.Globalization;

namespace Engine.Timing;

/// <summary>
/// The years the game's calendar arithmetic is meant for. Near the ends of DateTime a day's
/// sum overflows, so a clock or a stored time far outside them is not used as it stands.
/// </summary>
public static class SaneTime
{
    public static readonly DateTime Earliest = new(2000, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    public static readonly DateTime Latest = new(2199, 12, 31, 23, 59, 59, DateTimeKind.Unspecified);

    public static string Range => string.Create(CultureInfo.InvariantCulture, $"{Earliest:yyyy-MM-dd} to {Latest:yyyy-MM-dd}");

    public static bool Contains(DateTime local) => local >= Earliest && local <= Latest;

    public static DateTime Clamp(DateTime local) =>
        DateTime.SpecifyKind(local < Earliest ? Earliest : local > Latest ? Latest : local, DateTimeKind.Unspecified);
}

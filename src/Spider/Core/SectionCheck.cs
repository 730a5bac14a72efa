using Spider.Foundation.Json;

namespace Spider.Core;

/// <summary>
/// What is wrong with one module's saved section: each fault names the top-level key it is
/// under, so the key alone can start from its default when nothing better is at hand.
/// </summary>
public sealed class SectionCheck
{
    private readonly List<(string Key, string Text)> faults = new();
    private readonly List<NumberFix> fixes = new();
    private readonly HashSet<string> alsoBroken = new();

    public IReadOnlyList<(string Key, string Text)> Faults => faults;

    public bool IsSound => faults.Count == 0;

    public IEnumerable<string> BrokenKeys => faults.Select(f => f.Key).Concat(alsoBroken).Distinct();

    /// <summary>Numbers outside their range: mended in place, the rest of the section kept.</summary>
    public IReadOnlyList<NumberFix> Fixes => fixes;

    public void Add(string key, string text) => faults.Add((key, text));

    /// <summary>A fault whose mend, when nothing better is at hand, drops other keys with it.</summary>
    public void Add(string key, string text, IEnumerable<string> withKeys)
    {
        Add(key, text);
        alsoBroken.UnionWith(withKeys);
    }

    /// <summary>
    /// A present number must lie in [min, max]; one outside (or too large to be read) is clamped,
    /// or replaced by <paramref name="fallback"/> when given.
    /// </summary>
    public void Range(JObject holder, string member, double min, double max, double? fallback = null) =>
        Range(member, member, holder[member], min, max, fallback, v => holder[member] = v);

    /// <summary>Counts: never below 0 nor past what an int holds.</summary>
    public void Counts(JObject holder, params string[] members)
    {
        foreach (var member in members)
        {
            Range(holder, member, 0, int.MaxValue);
        }
    }

    /// <summary>
    /// A saved time (seconds of the local wall clock) must be 0, never, or lie in the years the
    /// calendar is meant for; one outside is clamped, or replaced by <paramref name="fallback"/>.
    /// </summary>
    public void Time(JObject holder, string member, double? fallback = null)
    {
        if (holder[member] is { IsNumber: true } value && value.GetDouble() == 0)
        {
            return;
        }

        Range(holder, member, GameUtil.ToUnixSeconds(Engine.Timing.SaneTime.Earliest), GameUtil.ToUnixSeconds(Engine.Timing.SaneTime.Latest), fallback);
    }

    /// <summary>Every number in a member (arrays and objects of numbers, at any depth) must lie in [min, max].</summary>
    public void RangeAll(JObject section, string key, double min, double max) => RangeAll(key, key, section[key], min, max);

    private void RangeAll(string key, string path, JToken token, double min, double max)
    {
        if (token is JObject obj)
        {
            foreach (var name in obj.Keys.ToList())
            {
                RangeAll(key, path + "." + name, obj[name], min, max);
                Range(key, path + "." + name, obj[name], min, max, null, v => obj[name] = v);
            }
        }
        else if (token is JArray array)
        {
            for (var i = 0; i < array.Count; i++)
            {
                var at = i;
                RangeAll(key, $"{path}[{i}]", array[i], min, max);
                Range(key, $"{path}[{i}]", array[i], min, max, null, v => array[at] = v);
            }
        }
    }

    private void Range(string key, string path, JToken value, double min, double max, double? fallback, Action<JToken> store)
    {
        if (!value.IsNumber || value.GetDouble() is not { } number || (number >= min && number <= max))
        {
            return;
        }

        var mended = fallback ?? (double.IsNaN(number) ? min : Math.Clamp(number, min, max));
        fixes.Add(new NumberFix(key, path, value.ToString() ?? "", min, max, mended, store));
    }

    /// <summary>The faults in one line, for the log.</summary>
    public string Describe() => string.Join("; ", faults.Select(f => f.Text));

    /// <summary>
    /// Every member the model has must have the model's kind in the section (numbers are one kind);
    /// objects are compared member by member, arrays element by element against the model's first.
    /// </summary>
    public void Like(JObject section, JObject model) => Like(section, model, null, "");

    /// <summary>A present member must be of this kind.</summary>
    public void Expect(JObject section, string key, JType type)
    {
        var value = section[key];
        if (!value.IsNone && value.Type != type)
        {
            Add(key, $"\"{key}\" is {KindName(value)}, not {KindName(type)}");
        }
    }

    /// <summary>
    /// A present member must be a pile ({"id": number, "cards": [card objects]}), or with list set
    /// an array of such piles.
    /// </summary>
    public void Piles(JObject section, string key, bool list)
    {
        var value = section[key];
        if (value.IsNone)
        {
            return;
        }

        if (!list)
        {
            Pile(key, key, value);
            return;
        }

        if (value.GetArray() is not { } piles)
        {
            Add(key, $"\"{key}\" is {KindName(value)}, not an array");
            return;
        }

        for (var i = 0; i < piles.Count; i++)
        {
            if (!Pile(key, $"{key}[{i}]", piles[i]))
            {
                return;
            }
        }
    }

    public static string KindName(JToken value) => value.IsNone ? "missing" : KindName(value.Type);

    private static string KindName(JType type) => type switch
    {
        JType.Null => "null",
        JType.Bool => "a boolean",
        JType.Number => "a number",
        JType.String => "a string",
        JType.Object => "an object",
        JType.Array => "an array",
        _ => "missing",
    };

    private bool Pile(string key, string path, JToken value)
    {
        if (value.GetObject() is not { } pile)
        {
            Add(key, $"\"{path}\" is {KindName(value)}, not a pile object");
            return false;
        }

        if (!pile["id"].IsNumber)
        {
            Add(key, $"\"{path}.id\" is {KindName(pile["id"])}, not a number");
            return false;
        }

        var cards = pile["cards"];
        if (cards.IsNone)
        {
            return true;
        }

        if (cards.GetArray() is not { } list)
        {
            Add(key, $"\"{path}.cards\" is {KindName(cards)}, not an array");
            return false;
        }

        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].GetObject() is not { } card || !card["id"].IsNumber)
            {
                Add(key, $"\"{path}.cards[{i}]\" is {KindName(list[i])}, not a card with a number id");
                return false;
            }
        }

        return true;
    }

    private void Like(JObject section, JObject model, string? topKey, string prefix)
    {
        foreach (var (name, expected) in model.Members)
        {
            var actual = section[name];
            if (actual.IsNone || expected.IsNull)
            {
                continue;
            }

            var key = topKey ?? name;
            var path = prefix + name;
            if (actual.Type != expected.Type)
            {
                Add(key, $"\"{path}\" is {KindName(actual)}, not {KindName(expected.Type)}");
            }
            else if (expected is JObject inner)
            {
                Like((JObject)actual, inner, key, path + ".");
            }
            else if (expected is JArray { First: { } first } && actual is JArray items)
            {
                foreach (var item in items)
                {
                    if (item.Type != first.Type)
                    {
                        Add(key, $"\"{path}\" holds {KindName(item)} among {KindName(first.Type)} values");
                        break;
                    }
                }
            }
        }
    }
}

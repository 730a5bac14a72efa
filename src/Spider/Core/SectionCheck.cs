using Spider.Foundation.Json;

namespace Spider.Core;

/// <summary>
/// What is wrong with one module's saved section: each fault names the top-level key it is
/// under, so the key alone can start from its default when nothing better is at hand.
/// </summary>
public sealed class SectionCheck
{
    private readonly List<(string Key, string Text)> faults = new();

    public IReadOnlyList<(string Key, string Text)> Faults => faults;

    public bool IsSound => faults.Count == 0;

    public IEnumerable<string> BrokenKeys => faults.Select(f => f.Key).Distinct();

    public void Add(string key, string text) => faults.Add((key, text));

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

using Engine.Diagnostics;
using Spider.Foundation.Json;

namespace Spider.Game.State;

/// <summary>A saved pile (its place id and its cards, bottom first), the step record or a group record.</summary>
public sealed class SavedPile
{
    public SavedPile()
    {
    }

    public SavedPile(int id, IEnumerable<SavedCard>? cards = null)
    {
        Id = id;
        if (cards is not null)
        {
            Cards.AddRange(cards);
        }
    }

    public int Id { get; set; }

    public List<SavedCard> Cards { get; } = new();

    /// <summary>
    /// A missing id reads as 0 and missing cards as none; an element of "cards" that is not an
    /// object holds no card and is skipped with a warning.
    /// </summary>
    public static SavedPile FromJson(JObject json)
    {
        var pile = new SavedPile(json["id"].OptInt(0));
        foreach (JToken element in json["cards"].GetArray() ?? new JArray())
        {
            if (element.GetObject() is { } card)
            {
                pile.Cards.Add(SavedCard.FromJson(card));
            }
            else
            {
                Log.Warning(FormattableString.Invariant($"[ModGame] Pile {pile.Id}: a saved card is not an object and is skipped: {element}"));
            }
        }

        return pile;
    }

    public JObject ToJson() => new()
    {
        ["id"] = Id,
        ["cards"] = JArray.From(Cards, c => c.ToJson()),
    };

    /// <summary>As <see cref="ToJson"/>, its entries shared (<see cref="SavedCard.SharedJson"/>): never change them.</summary>
    public JObject SharedJson() => new()
    {
        ["id"] = Id,
        ["cards"] = JArray.From(Cards, c => c.SharedJson()),
    };
}

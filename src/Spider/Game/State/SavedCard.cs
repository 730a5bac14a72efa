using Spider.Foundation.Json;

namespace Spider.Game.State;

/// <summary>
/// One entry of a saved pile or of the step record. On the board: a card id and its face. In the
/// step record: a move (card, where it went, what it left, that card's face), a stock deal
/// (-99, -99, stock pile index, false) or a completed run (0, 0, card under the run, its face).
/// </summary>
public sealed class SavedCard
{
    public const int MarkerId = -99;

    private JObject? shared;
    private (int, int, int, bool) sharedOf;

    public SavedCard()
    {
    }

    public SavedCard(int id, int bestPlaceId, int parentId, bool isOpen)
    {
        Id = id;
        BestPlaceId = bestPlaceId;
        ParentID = parentId;
        IsOpen = isOpen;
    }

    public int Id { get; set; }

    public int BestPlaceId { get; set; }

    public int ParentID { get; set; }

    public bool IsOpen { get; set; }

    /// <summary>The completed-run form of a step.</summary>
    public bool IsEmpty => Id == 0 && BestPlaceId == 0;

    /// <summary>The stock-deal form of a step.</summary>
    public bool IsMarker => Id == MarkerId && BestPlaceId == MarkerId;

    /// <summary>Missing or mistyped keys read as 0 and false.</summary>
    public static SavedCard FromJson(JObject json) => new(
        json["id"].OptInt(0),
        json["bestPlaceId"].OptInt(0),
        json["parentID"].OptInt(0),
        json["isOpen"].OptBool(false));

    public JObject ToJson() => new()
    {
        ["id"] = Id,
        ["bestPlaceId"] = BestPlaceId,
        ["parentID"] = ParentID,
        ["isOpen"] = IsOpen,
    };

    /// <summary>
    /// The same object for as long as the entry is unchanged, for the save, which holds every
    /// step of a long game: building them all again at every save made a move cost more the
    /// longer the game. Never change it.
    /// </summary>
    public JObject SharedJson()
    {
        if (shared is null || sharedOf != (Id, BestPlaceId, ParentID, IsOpen))
        {
            shared = ToJson();
            sharedOf = (Id, BestPlaceId, ParentID, IsOpen);
        }

        return shared;
    }

    public override string ToString() => $"({Id}, {BestPlaceId}, {ParentID}, {IsOpen})";
}

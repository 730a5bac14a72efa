namespace Spider.Game.Logic;

/// <summary>A pile of the logical board: index 0 is the bottom card, the last one the top card.</summary>
public sealed class LogicPile
{
    public LogicPile(int id)
        : this(id, new List<LogicCard>())
    {
    }

    public LogicPile(int id, List<LogicCard> cards)
    {
        Id = id;
        Cards = cards;
    }

    public int Id { get; set; }

    public List<LogicCard> Cards { get; set; }

    public LogicPile Clone() => new(Id, Cards.Select(c => c.Clone()).ToList());
}

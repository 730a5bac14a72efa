namespace Spider.Tools.Art;

/// <summary>The patterns a card back can carry.</summary>
public enum BackPattern
{
    Lattice,
    Sunburst,
    Scales,
    Waves,
    Checks,
}

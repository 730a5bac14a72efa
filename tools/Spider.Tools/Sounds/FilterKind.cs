/*
 * Selects the coefficient formulas in Biquad.Tune; BandPass takes its default branch.
 */
namespace Spider.Tools.Sounds;

public enum FilterKind
{
    LowPass,
    HighPass,
    BandPass,
}

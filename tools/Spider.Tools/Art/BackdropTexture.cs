namespace Spider.Tools.Art;

/// <summary>The texture a backdrop carries over its gradient.</summary>
public enum BackdropTexture
{
    Felt,
    Lattice,
    Damask,
    Bokeh,
}

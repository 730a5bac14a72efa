namespace Spider.Tools.Art;

/// <summary>One named picture to be packed into an atlas.</summary>
public sealed record AtlasSprite(string Name, PixelImage Image);

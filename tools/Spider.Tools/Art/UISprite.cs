namespace Spider.Tools.Art;

/// <summary>One picture of the UI atlas and, for a 9-slice sprite, its fixed edges in pixels.</summary>
public sealed record UISprite(string Name, PixelImage Image, UIBorder? Border = null);

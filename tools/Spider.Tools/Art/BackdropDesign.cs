using SkiaSharp;

namespace Spider.Tools.Art;

/// <summary>One table backdrop: base colours from the centre outward and the texture laid over them.</summary>
public sealed record BackdropDesign(int Number, string Name, BackdropTexture Texture, SKColor Centre, SKColor Middle, SKColor Edge, SKColor Accent);

namespace Engine.Rendering;

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>9-slice: the sprite's borders keep their size, the middle stretches.</summary>
    Sliced,

    /// <summary>A part of the sprite, <see cref="Image.FillAmount"/> of it along <see cref="Image.FillMethod"/>.</summary>
    Filled,
}

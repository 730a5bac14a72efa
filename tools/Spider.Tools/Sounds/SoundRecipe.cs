namespace Spider.Tools.Sounds;

/// <summary>A sound the game loads by resource path, and how to make it.</summary>
public sealed record SoundRecipe(string Path, Func<SampleBuffer> Render);

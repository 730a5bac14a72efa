namespace Engine.Audio;

/// <summary>One play the recording backend saw.</summary>
public readonly record struct AudioPlayRecord(string ClipPath, float Volume, bool Loop, bool OneShot);

namespace Spider.Core;

/// <summary>Not built yet: completes every phase at once; texts pass through untranslated.</summary>
public sealed class LocalizationModule : ModBase
{
    public string Translate(string text) => text;
}

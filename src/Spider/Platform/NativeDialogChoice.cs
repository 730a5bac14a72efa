using Engine.Input;
using Engine.Rendering;

namespace Spider.Platform;

/// <summary>One button of a <see cref="NativeDialog"/>: its text, what it does, its colour and the key that picks it.</summary>
public sealed record NativeDialogChoice(string Text, Action Chosen, Color Color, KeyCode? Key = null)
{
    /// <summary>Dark text on a light button, light text on a dark one.</summary>
    public Color TextColor => 0.299f * Color.R + 0.587f * Color.G + 0.114f * Color.B > 0.6f ? NativeDialog.Ink : Color.White;
}

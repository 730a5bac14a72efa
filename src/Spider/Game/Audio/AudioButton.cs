using Engine.Input;
using Engine.Scene;
using Engine.UI;
using Spider.Core;

namespace Spider.Game.Audio;

/// <summary>
/// Gives the button of its object a sound when pressed (the tap, or the decline while the button
/// cannot be pressed) and a short vibration. One press plays one sound however long it is held.
/// </summary>
public sealed class AudioButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    private Button? button;
    private bool pressed;

    /// <summary>The sound of a press on a pressable button; empty: the common tap.</summary>
    public string AudioTap { get; set; } = string.Empty;

    /// <summary>The sound of a press on a button that cannot be pressed; empty: the common decline.</summary>
    public string AudioDecline { get; set; } = string.Empty;

    public bool IsVibration { get; set; } = true;

    /// <summary>Kept with the button's settings; nothing reads it.</summary>
    public bool IsShowInterAd { get; set; } = true;

    /// <summary>Gives every button under the object (itself included) a sound, once.</summary>
    public static void AddTo(GameObject root)
    {
        foreach (var b in root.GetComponentsInChildren<Button>(includeInactive: true))
        {
            if (b.GetComponent<AudioButton>() is null)
            {
                b.AddComponent<AudioButton>();
            }
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (button is null || pressed)
        {
            return;
        }

        pressed = true;
        string sound;
        if (button.IsInteractable())
        {
            AudioTap = AudioTap.Length == 0 ? SoundPaths.ButtonTap : AudioTap;
            sound = AudioTap;
        }
        else
        {
            AudioDecline = AudioDecline.Length == 0 ? SoundPaths.ButtonDecline : AudioDecline;
            sound = AudioDecline;
        }

        AudioManager.PlaySfx(sound);
        if (IsVibration)
        {
            Client.Inst?.Player.Vibrate(15, -1);
        }
    }

    public void OnPointerUp(PointerEventData eventData) => pressed = false;

    protected override void Awake() => button = GetComponent<Button>();
}

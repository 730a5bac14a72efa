using Engine.Input;
using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// An on/off switch: a click flips it (within a group, the one that is on stays on unless the group
/// allows switching off), the on and off objects show its state, and listeners hear each change.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;
    private ToggleGroup? group;
    private GameObject? onObject;
    private GameObject? offObject;

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Shown while on (a check mark).</summary>
    public GameObject? OnObject
    {
        get => onObject;
        set
        {
            onObject = value;
            Show();
        }
    }

    /// <summary>Shown while off.</summary>
    public GameObject? OffObject
    {
        get => offObject;
        set
        {
            offObject = value;
            Show();
        }
    }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value)
            {
                return;
            }

            group?.Remove(this);
            group = value;
            if (group is null)
            {
                return;
            }

            group.Add(this);
            if (isOn)
            {
                group.TurnedOn(this);
            }
        }
    }

    public event Action<bool>? ValueChanged;

    public void SetIsOnWithoutNotify(bool on) => Set(on, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable())
        {
            return;
        }

        if (isOn && group is { AllowSwitchOff: false })
        {
            return;
        }

        IsOn = !isOn;
    }

    protected override void Awake()
    {
        base.Awake();
        Show();
    }

    protected override void OnDestroy() => Group = null;

    private void Set(bool on, bool notify)
    {
        if (isOn == on)
        {
            return;
        }

        isOn = on;
        if (on)
        {
            group?.TurnedOn(this);
        }

        Show();
        if (notify)
        {
            ValueChanged?.Invoke(on);
        }
    }

    private void Show()
    {
        onObject?.SetActive(isOn);
        offObject?.SetActive(!isOn);
    }
}

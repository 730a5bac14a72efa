using Engine.Windows;

namespace Spider.UI.Windows;

/// <summary>
/// An on/off switch of a window. A click flips it and applies the new state at once, or, for a
/// switch that needs confirming, only previews it until <see cref="Confirm"/> applies it.
/// </summary>
public sealed class Item_Toggle : ItemProps
{
    public bool actOn;

    public bool actOff = true;

    public Action? btnClick;

    private bool isOn;
    private bool isNeedConfirm;
    private bool tmpOn;
    private Action? onCommit;
    private Action<bool>? onChange;
    private Action<bool>? onTog;

    public bool IsOn => isOn;

    /// <param name="on">The state now.</param>
    /// <param name="commit">Commits the owner's props, so the switch shows.</param>
    /// <param name="change">Applies a state to the setting.</param>
    /// <param name="needConfirm">A click only previews (through <paramref name="tog"/>); <see cref="Confirm"/> applies.</param>
    /// <param name="tog">The preview of a switch that needs confirming.</param>
    public void Set(bool on, Action? commit, Action<bool>? change, bool needConfirm = false, Action<bool>? tog = null)
    {
        tmpOn = isOn = on;
        onCommit = commit;
        onChange = change;
        isNeedConfirm = needConfirm;
        onTog = tog;
        btnClick = OnClick;
        RefreshUI();
    }

    public void OnClick()
    {
        isOn = !isOn;
        RefreshUI();
        if (isNeedConfirm)
        {
            onTog?.Invoke(isOn);
        }
        else
        {
            onChange?.Invoke(isOn);
        }
    }

    /// <summary>Shows a state without applying it.</summary>
    public void SetOn(bool on)
    {
        isOn = on;
        RefreshUI();
    }

    public void Confirm() => onChange?.Invoke(isOn);

    /// <summary>The state differs from the one it was set with.</summary>
    public bool IsChange() => isOn != tmpOn;

    public void RefreshUI()
    {
        actOn = isOn;
        actOff = !isOn;
        onCommit?.Invoke();
    }
}

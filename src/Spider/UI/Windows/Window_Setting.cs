using System.Globalization;
using System.Numerics;
using Engine.Scene;
using Engine.UI;
using Engine.Windows;
using Spider.Core;
using Spider.Game.Audio;
using Spider.UI.Components;

namespace Spider.UI.Windows;

/// <summary>
/// The player's settings. Every switch takes effect (and is saved) at once, except the suit count:
/// a changed count asks, on leaving, whether a new game shall start with it.
/// </summary>
[Window(WindowEnum.Options)]
public sealed class Window_Setting : ModalWindow<Props_Window_Setting, WindowMessage>
{
    public const float MinLetterSize = 0.8f;
    public const float MaxLetterSize = 1.2f;

    /// <summary>Room between the switches and the rows under them, and under the last row, in portrait.</summary>
    public const float PortraitGap = 40f;

    public const float PortraitBottom = 40f;

    /// <summary>Room under the longer column in landscape.</summary>
    public const float LandscapeBottom = 56f;

    private readonly RectTransform trmContent = null!;
    private readonly Slider sliLetterSize = null!;
    private bool isNeedConfirm;
    private bool listening;
    private bool? fittedPortrait;

    // Properties: fields of scene types are filled from layout nodes of their name.
    private RectTransform? Switches { get; set; }

    private RectTransform? More { get; set; }

    protected override RectTransform Content => trmContent;

    private Client? App => Client;

    private IEnumerable<Item_Toggle> SuitToggles => [Props.togSuit1, Props.togSuit2, Props.togSuit3, Props.togSuit4];

    /// <summary>The slider's place for a letter size (0..1; a size outside the range sits at the end).</summary>
    public static float SliderValue(float letterSize) => Math.Clamp((letterSize - MinLetterSize) / (MaxLetterSize - MinLetterSize), 0f, 1f);

    /// <summary>The letter size a slider place stands for.</summary>
    public static float LetterSizeAt(float value) => MinLetterSize + (Math.Clamp(value, 0f, 1f) * (MaxLetterSize - MinLetterSize));

    protected override void Init()
    {
        LayoutTexts.Localize(GameObject);
        Switches = Transform.FindDeep("GroupSwitches") as RectTransform;
        More = Transform.FindDeep("GroupMore") as RectTransform;
    }

    // Rows come and go with the remote switches (vibration, orientation), so the panel is cut to
    // what is shown rather than keeping a blank band where a row was: once a showing, and again
    // when the screen turns.
    protected override void LateUpdate()
    {
        if (!IsOpen)
        {
            fittedPortrait = null;
            return;
        }

        bool portrait = GameUtil.IsPortrait();
        if (fittedPortrait != portrait)
        {
            FitPanel();
            fittedPortrait = portrait;
        }
    }

    private void FitPanel()
    {
        if (Switches is null || More is null)
        {
            return;
        }

        Switches.GameObject.GetComponent<LayoutGroup>()?.Rebuild();
        More.GameObject.GetComponent<LayoutGroup>()?.Rebuild();
        float top = -Switches.AnchoredPosition.Y;
        float switches = Switches.SizeDelta.Y;
        float more = More.SizeDelta.Y;
        // In portrait the lower rows hang from the panel's bottom edge, so the panel's height places them.
        float height = GameUtil.IsPortrait()
            ? top + switches + PortraitGap + more + PortraitBottom
            : top + Math.Max(switches, more) + LandscapeBottom;
        trmContent.SizeDelta = new Vector2(trmContent.SizeDelta.X, height);
    }

    public override void Open(WindowMessage? message)
    {
        if (!listening && sliLetterSize is not null)
        {
            sliLetterSize.ValueChanged += OnLetterSizeChange;
            listening = true;
        }

        OnNext = null;
        isNeedConfirm = false;
        fittedPortrait = null;
        base.Open(message);
    }

    public override void Close()
    {
        if (listening)
        {
            sliLetterSize.ValueChanged -= OnLetterSizeChange;
            listening = false;
        }

        base.Close();
    }

    protected override void Refresh()
    {
        if (App is not { } app)
        {
            Commit();
            return;
        }

        var game = app.Game;
        var config = app.Config;
        var suits = SuitToggles.ToList();
        for (int i = 0; i < suits.Count; i++)
        {
            int n = i + 1;
            suits[i].Set(game.NumberOfSuit == n, Commit, on =>
            {
                if (on)
                {
                    game.NumberOfSuit = n;
                }
            }, needConfirm: true, tog: _ => TogSuit(n));
        }

        Props.togHint.Set(game.IsAutoHintSet, Commit, on =>
        {
            game.IsAutoHintSet = on;
            game.SaveInfo(true);
        });
        Props.togSound.Set(AudioManager.Inst is not { IsMute: true }, Commit, on =>
        {
            if (AudioManager.Inst is { } audio)
            {
                audio.IsMute = !on;
            }
        });
        Props.togVibrate.Set(config.IsVibrationOn, Commit, config.SetVibrationOn);

        int orientation = GameUtil.GetOrientationSetting();
        Props.togOrientationPortrait.Set(orientation == GameUtil.OrientationPortrait, Commit, _ => TogOrientation(GameUtil.OrientationPortrait));
        Props.togOrientationLandscape.Set(orientation == GameUtil.OrientationLandscape, Commit, _ => TogOrientation(GameUtil.OrientationLandscape));
        Props.togOrientationAuto.Set(orientation == GameUtil.OrientationAuto, Commit, _ => TogOrientation(GameUtil.OrientationAuto));

        Props.togLeftHand.Set(game.IsLeftHandSet, Commit, on => ChangeLayout(() => game.IsLeftHandSet = on, GameEvent.LeftHandRefresh));
        Props.togTwoLines.Set(game.IsTwoLines, Commit, on => ChangeLayout(() => game.IsTwoLines = on, GameEvent.TwoLinesRefresh));
        Props.togMagicWand.Set(game.IsMagicWandSet, Commit, on =>
        {
            game.IsMagicWandSet = on;
            game.SaveInfo(true);
            Windows.Send(WindowEnum.Main, new Msg_Window_Main(Window_Main_MsgEnum.MagicWand));
        });

        sliLetterSize?.SetValueWithoutNotify(SliderValue(game.LetterSize));

        Props.actVibrate = config.VibrationEnable;
        Props.actOrientation = !config.ADPolicyEnable;
        // A page or mail address that is not configured has no row: no placeholder is ever opened.
        Props.actBtnTerms = IsSet(config.TERMS_URL);
        Props.actBtnPrivacy = IsSet(config.PRIVACY_URL);
        Props.actLegal = Props.actBtnTerms || Props.actBtnPrivacy;
        Props.actContact = config.EmailEnable && IsSet(config.EMAIL_URL);
        Props.txtTitle = GameUtil.Localize("Options");
        Props.txtVersion = string.Format(CultureInfo.InvariantCulture, "v{0}({1})", config.Version, config.VersionCode);
        Commit();
    }

    /// <summary>The close button and a dimmer tap: a changed suit count asks once the panel is gone.</summary>
    protected override void BtnClose()
    {
        if (!IsOpen)
        {
            return;
        }

        isNeedConfirm = true;
        OnNext = AskNewGame;
        base.BtnClose();
    }

    /// <summary>Radio behaviour: the chosen count shows on, the others off; nothing is applied yet.</summary>
    private void TogSuit(int n)
    {
        int k = 1;
        foreach (var toggle in SuitToggles)
        {
            toggle.SetOn(k++ == n);
        }
    }

    private void TogOrientation(int orientation)
    {
        GameUtil.SetOrientationSetting(orientation);
        Props.togOrientationPortrait.SetOn(orientation == GameUtil.OrientationPortrait);
        Props.togOrientationLandscape.SetOn(orientation == GameUtil.OrientationLandscape);
        Props.togOrientationAuto.SetOn(orientation == GameUtil.OrientationAuto);
    }

    private void OnLetterSizeChange(float value)
    {
        if (App is not { } app)
        {
            return;
        }

        app.Game.LetterSize = LetterSizeAt(value);
        app.Game.SaveInfo(true);
        app.Event.Dispatch(GameEvent.LetterSizeRefresh);
    }

    private void ChangeLayout(Action change, GameEvent refresh)
    {
        if (App is not { } app)
        {
            return;
        }

        change();
        app.Game.SaveInfo(true);
        app.Event.Dispatch(refresh);
    }

    private void AskNewGame()
    {
        if (!isNeedConfirm || !SuitToggles.Any(t => t.IsChange()))
        {
            return;
        }

        var question = new Msg_Window_CommonTip(GameUtil.Localize("Start a new game with the selected settings?"))
        {
            OnYes = () =>
            {
                foreach (var toggle in SuitToggles)
                {
                    toggle.Confirm();
                }

                if (App is { } app)
                {
                    app.DailyChallenge.ExitChallenge();
                    app.Game.StartNewGame(false, null, -1, false);
                }
            },
        };
        GameWindows.TryShow(World, WindowEnum.CommonTip, question);
    }

    /// <summary>The tutorial: an unconfirmed suit change is dropped without asking.</summary>
    private void BtnIntroduction()
    {
        if (!IsOpen)
        {
            return;
        }

        OnNext = () =>
        {
            if (!GameWindows.TryShow(World, WindowEnum.Guide))
            {
                Windows.Send(WindowEnum.Main, new Msg_Window_Main(Window_Main_MsgEnum.ReleaseUI));
            }
        };
        Close();
    }

    private static bool IsSet(string? address) => !string.IsNullOrWhiteSpace(address);

    private void BtnContact() => App?.Player.SendFeedback();

    private void BtnTerms() => OpenPage(App?.Config.TERMS_URL);

    private void BtnPrivacy() => OpenPage(App?.Config.PRIVACY_URL);

    // The pages come from remote values: only an https address reaches the desktop's opener.
    private void OpenPage(string? address)
    {
        if (AddressCheck.SecureWebRefusal(address) is { } refusal)
        {
            Engine.Diagnostics.Log.Warning($"[Window_Setting] The page address is refused ({refusal}): {address}");
            CannotOpen();
            return;
        }

        // No browser on the machine: the player hears of it rather than nothing happening.
        App?.KAV.OpenWebPage(address!, opened =>
        {
            if (!opened)
            {
                CannotOpen();
            }
        });
    }

    private static void CannotOpen() => Component_CommonTip.Show(GameUtil.Localize("This address cannot be opened"));
}

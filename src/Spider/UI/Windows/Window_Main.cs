using Engine.Diagnostics;
using Engine.Scene;
using Engine.Windows;
using Spider.Core;
using Spider.Game.State;
using Spider.Game.Table;
using Spider.Services.Bag;
using Spider.Services.Shop;

namespace Spider.UI.Windows;

/// <summary>
/// The HUD over the card table: score, moves and time; the game buttons (options, themes, new
/// game, stock deal, hint, undo); the magic wand and the shuffle with their amounts; the
/// auto-complete button once the board can be finished. It parks (slides away) while a modal
/// window is in front and places its panels for the orientation and the left-hand setting.
/// </summary>
[Window(WindowEnum.Main)]
public sealed partial class Window_Main : Window<Props_Window_Main, Msg_Window_Main>
{
    private const string LogTag = "[Window_Main]";
    private const string UiAtlas = "Atlas/UI";

    private readonly Random random = new();
    private bool isOpen;
    private bool isUIHide;
    private bool isHoldHideUI;
    // The parking window's content panel (a property: the layout binder fills only fields).
    private RectTransform? RtShow { get; set; }

    // The table said the board can be finished automatically, and the button has not been used:
    // the button shows whenever the HUD is shown, until an undo, a use or the next deal ends it.
    private bool autoCompleteOffered;

    private readonly BusListeners events;
    private HudShapes? shapes;

    // The tasks were seen locked in this run; their unlock is told once the player is back at a table.
    private bool? tasksUnlocked;
    private bool tellTasksUnlocked;

    public Window_Main() => events = new BusListeners(this);

    /// <summary>True after the first opening (the table's game has been started or resumed).</summary>
    public bool HasOpened => isOpen;

    /// <summary>Slid away for a modal window or by the player.</summary>
    public bool IsUIHide => isUIHide;

    /// <summary>Parked for a modal window: deal ends do not bring it back, only a release does.</summary>
    public bool IsHoldHideUI => isHoldHideUI;

    public bool AutoCompleteOffered => autoCompleteOffered;

    public override void Open(WindowMessage? message)
    {
        base.Open(message);
        if (!isOpen)
        {
            // The first opening starts the table: the saved game goes on, or a new one is dealt.
            isOpen = true;
            Game?.ContinueGame();
        }

        Subscribe();
        OnRefreshBottom();
        BindProps();
        Props.actTop = true;
        Props.actProps = Game?.IsMagicWandSet ?? true;
        Props.actPlayRedPoint = Client.Inst?.DailyChallenge.IsTodayShow == false;
        Props.actAdBannerBG = Client.Inst?.Config.ADPolicyEnable == true;
        RefreshCounters();
        RefreshAutoCompleteButton();
        Commit();
        Client.Inst?.Player.GiveDailyGift();
        OnRefreshPropPos();
        OnRefreshTask();
        PlaceNow();
    }

    public override void Close()
    {
        base.Close();
        events.Release();
        Props.itemMagicRight.UnSet();
        Props.itemShuffleRight.UnSet();
        Props.itemMagicLeft.UnSet();
        Props.itemShuffleLeft.UnSet();
    }

    /// <summary>What the game-state module and the table tell the HUD.</summary>
    public void OnUIMessage(Msg_Window_Main? message)
    {
        if (message is null)
        {
            return;
        }

        switch (message.MsgEnum)
        {
            case Window_Main_MsgEnum.RefreshUI:
                RefreshUI();
                break;
            case Window_Main_MsgEnum.AutoComplete:
                autoCompleteOffered = message.ShowAutoComplete;
                RefreshAutoCompleteButton();
                Commit();
                break;
            case Window_Main_MsgEnum.ShowUI:
                OnDealReady();
                RefreshMarkers();
                break;
            case Window_Main_MsgEnum.HideUI:
                Props.actBtnAutoComplete = false;
                Commit();
                isHoldHideUI = message.IsHodeHideUI;
                RtShow = message.RtShow;
                if (RtShow is not null)
                {
                    RtShow.AnchoredPosition = new System.Numerics.Vector2(0f, BannerOffset());
                }

                ShowUI(true);
                break;
            case Window_Main_MsgEnum.MagicWand:
                Props.actProps = Game?.IsMagicWandSet ?? true;
                Commit();
                OnRefreshPropPos();
                break;
            case Window_Main_MsgEnum.HideTop:
                // The deal is won: nothing is left to auto-complete, and the numbers go until the next deal.
                Props.actTop = false;
                autoCompleteOffered = false;
                RefreshAutoCompleteButton();
                Commit();
                break;
            case Window_Main_MsgEnum.ReleaseUI:
                isHoldHideUI = false;
                RtShow = null;
                ShowUI(false);
                RefreshMarkers();
                break;
            case Window_Main_MsgEnum.HintProp:
                OfferProp();
                break;
            default:
                Log.Warning($"{LogTag} Unknown message kind {message.MsgEnum}");
                break;
        }
    }

    /// <summary>Score, time and moves; also ends a park hold (a new deal refreshes the HUD).</summary>
    public void RefreshUI()
    {
        RefreshCounters();
        Commit();
        isHoldHideUI = false;
    }

    protected override void Init()
    {
        GameObject.AddComponent<HudKeys>().Hud = this;
        ApplyArt();
        Props.txtScoreTitle = GameUtil.Localize("Score");
        Props.txtTimeTitle = GameUtil.Localize("Time");
        Props.txtMoveTitle = GameUtil.Localize("Moves");
        Props.txtOptions = GameUtil.Localize("Options");
        Props.txtTheme = GameUtil.Localize("Themes");
        Props.txtPlay = GameUtil.Localize("Play");
        Props.txtDeal = GameUtil.Localize("Deal");
        Props.txtHint = GameUtil.Localize("Hint");
        Props.txtUndo = GameUtil.Localize("Undo");
        Props.txtAutoComplete = GameUtil.Localize("Auto Complete");
        Commit();
    }

    protected override void OnMessage(Msg_Window_Main message) => OnUIMessage(message);

    private void ApplyArt()
    {
        shapes ??= new HudShapes(World.Sprites);
        foreach (var art in GameObject.GetComponentsInChildren<HudArt>(includeInactive: true))
        {
            art.Apply(shapes, FindArt);
        }
    }

    // The HUD's names of the atlas pictures it shares with the other windows.
    private static readonly Dictionary<string, string> ArtNames = new(StringComparer.Ordinal)
    {
        ["btn_round"] = "btn_round_green",
        ["icon_setting"] = "icon_options",
        ["icon_stock"] = "icon_deal",
        ["icon_task"] = "icon_calendar",
        ["topbar"] = "topbar_bg",
    };

    // A sprite of the UI atlas; a picture the atlas lacks is drawn by the HUD itself, so asking is quiet.
    private Engine.Rendering.Sprite? FindArt(string name) =>
        World.Resources.Exists(UiAtlas, ".png")
            ? World.Sprites.LoadAtlas(UiAtlas)?.Get(ArtNames.GetValueOrDefault(name, name))
            : null;

    private static GameModule? Game => Client.Inst?.Game;

    private static GameManager? Table => GameManager.Inst;

    // A deal has been laid out: a fresh board, so the numbers show again and no old offer stands;
    // the panels follow the settings the table was laid out with.
    private void OnDealReady()
    {
        Props.actTop = true;
        autoCompleteOffered = false;
        RefreshAutoCompleteButton();
        OnRefreshPropPos();
        if (!isHoldHideUI)
        {
            ShowUI(false);
        }
    }

    private void RefreshCounters()
    {
        if (Game is not { } game)
        {
            return;
        }

        Props.txtScore = game.Score;
        Props.txtTime = GameUtil.FormatDuration(game.Timer);
        Props.txtMove = game.Move;
    }

    private void RefreshAutoCompleteButton() => Props.actBtnAutoComplete = autoCompleteOffered && !isUIHide;

    // Subscribed once however often the HUD opens; a close lets go of everything.
    private void Subscribe()
    {
        if (!events.IsListening)
        {
            events.Listen(OnRefreshBottomEvent, GameEvent.BannerAdRefresh, GameEvent.ScreenOrientationRefresh);
            events.Listen(OnRefreshPropPosEvent, GameEvent.LeftHandRefresh, GameEvent.TwoLinesRefresh, GameEvent.EasyModeRefresh);
            events.Listen(OnRefreshTaskEvent, GameEvent.GameWin, GameEvent.DailyChallengeWin);
        }
    }

    private void OnRefreshBottomEvent(GameEvent e, object[] args) => OnRefreshBottom();

    private void OnRefreshPropPosEvent(GameEvent e, object[] args) => OnRefreshPropPos();

    private void OnRefreshTaskEvent(GameEvent e, object[] args) => OnRefreshTask();

    // A window closing or a new deal: the calendar may have been looked at, a task collected or new ones drawn.
    private void RefreshMarkers()
    {
        Props.actPlayRedPoint = Client.Inst?.DailyChallenge.IsTodayShow == false;
        OnRefreshTask();
    }

    // The tasks buttons show once the daily tasks are unlocked, with a red dot while something waits to be collected.
    private void OnRefreshTask()
    {
        var tasks = Client.Inst?.Task;
        bool unlocked = tasks?.IsUnlocked() == true;
        bool claimable = tasks?.HasClaimable() == true;
        Props.actTaskBottomRight = Props.actTaskBottomLeft = Props.actTaskRight = Props.actTaskLeft = unlocked;
        Props.actTaskRedPointBottomRight = Props.actTaskRedPointBottomLeft = Props.actTaskRedPointRight = Props.actTaskRedPointLeft = claimable;
        Commit();
        TellTasksUnlocked(unlocked);
    }

    // The win that unlocks the tasks does not count toward them, so the player hears where counting starts.
    private void TellTasksUnlocked(bool unlocked)
    {
        tellTasksUnlocked |= tasksUnlocked == false && unlocked;
        tasksUnlocked = unlocked;
        if (tellTasksUnlocked && !isUIHide && Table is { GameOver: false } && KAVBackClick.FrontWindow(World.Windows) is null)
        {
            tellTasksUnlocked = false;
            ShowTip(GameUtil.Localize("Daily tasks unlocked! Your next wins count toward them"));
        }
    }

    private void BindProps()
    {
        var bag = Client.Inst?.Bag;
        var magic = bag?.GetItem(ItemKind.Magic);
        var shuffle = bag?.GetItem(ItemKind.Shuffle);
        Props.itemMagicRight.Set(magic, Commit, UseMagic, Refill, trmBtnMagicRight);
        Props.itemMagicLeft.Set(magic, Commit, UseMagic, Refill, trmBtnMagicLeft);
        Props.itemShuffleRight.Set(shuffle, Commit, UseShuffle, Refill, trmBtnShuffleRight);
        Props.itemShuffleLeft.Set(shuffle, Commit, UseShuffle, Refill, trmBtnShuffleLeft);
    }

    private void UseMagic(Action<bool> done) =>
        UseProp(t => t.MagicGame(), "No hidden card fits your runs: keep the magic wand for later", done);

    private void UseShuffle(Action<bool> done) =>
        UseProp(t => t.ShuffleGame(), "No face-down card left: keep the shuffle for later", done);

    // The prop is spent only when it changed the board; otherwise the player hears why not, and that it is kept.
    private void UseProp(Func<GameManager, bool> apply, string refusal, Action<bool> done)
    {
        var table = Table;
        if (table is null || table.GameOver)
        {
            done(false);
            return;
        }

        // Pressed while the board settles, the prop is used once it has.
        table.WhenFree(() =>
        {
            if (table.GameOver)
            {
                done(false);
                return;
            }

            if (apply(table))
            {
                done(true);
                return;
            }

            done(false);
            ShowTip(GameUtil.Localize(refusal));
        });
    }

    // The shop's paid and free offers for the prop; with neither the player hears there is none.
    private void Refill(ItemInfo item)
    {
        var shop = Client.Inst?.Shop;
        var paid = shop?.FindItemOfType(ShopItemType.Normal, item.GetId());
        var free = shop?.FindItemOfType(ShopItemType.Ad, item.GetId());
        if (paid is null && free is null)
        {
            ShowTip(GameUtil.Localize("No refill is available now"));
            return;
        }

        ShowWindow(WindowEnum.Refill, new Msg_Window_Refill(paid, free), $"refill of {ItemInfo.KindName(item.GetId())}");
    }

    private void ShowWindow(WindowEnum id, WindowMessage? message, string what)
    {
        if (World.Windows.IsRegistered((int)id))
        {
            World.Windows.Show(id, message);
            return;
        }

        Log.Info($"{LogTag} The {id} window is not built yet ({what})");
    }

    // Slides the HUD away, or back (bound to a button of that name when the layout has one).
    private void BtnShowUI() => ShowUI(!isUIHide);

    private void BtnAutoComplete()
    {
        autoCompleteOffered = false;
        RefreshAutoCompleteButton();
        Commit();
        Table?.AutoCompleteGame();
    }

    private void BtnHint() => Table?.HintGame();

    private void BtnUndo() => Table?.UndoGame();

    private void BtnDeal()
    {
        if (Table is { } table && table.GetCurrentStock is not null)
        {
            table.DealCardInDeck(table.CurrentStockPile, true, 0.03f);
        }
    }

    private void BtnPlay() => World.Windows.Show(WindowEnum.GameStart, new Msg_Window_GameStart(CanClose: true));

    private void BtnTheme() => ShowWindow(WindowEnum.Theme, null, "themes");

    private void BtnOptions() => ShowWindow(WindowEnum.Options, null, "options");

    private void BtnTaskBottomRight() => ShowWindow(WindowEnum.Task, null, "tasks");

    private void BtnTaskBottomLeft() => ShowWindow(WindowEnum.Task, null, "tasks");

    private void BtnTaskRight() => ShowWindow(WindowEnum.Task, null, "tasks");

    private void BtnTaskLeft() => ShowWindow(WindowEnum.Task, null, "tasks");

    private void BtnMagicRight() => Props.itemMagicRight.OnClick();

    private void BtnMagicLeft() => Props.itemMagicLeft.OnClick();

    private void BtnShuffleRight() => Props.itemShuffleRight.OnClick();

    private void BtnShuffleLeft() => Props.itemShuffleLeft.OnClick();
}

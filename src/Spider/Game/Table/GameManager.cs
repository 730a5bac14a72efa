using Engine.Scene;
using Spider.Core;
using Spider.Foundation.Util;
using Spider.Game.Command;
using Spider.Game.Logic;
using Spider.Game.State;
using Spider.Game.View;
using Spider.UI.Components;

namespace Spider.Game.Table;

/// <summary>
/// The table controller: owns the card objects, lays out and deals the deal, turns touches into
/// commands, deals the stock, completes runs, undoes, and carries out the view side of every
/// command. It is also the board model the commands change, forwarding to the deal's logic.
/// </summary>
public sealed partial class GameManager : Behaviour, Spider.UI.Components.IGamePause
{
    public const int ScoreTimeDecrease = -2;
    public const float ScoreTime = 10f;
    public const float HintTime = 10f;

    /// <summary>How long a won board stays before the table is cleared.</summary>
    public const float WinWaitSeconds = 0.8f;

    private readonly Queue<Action> runsOnTheirWay = new();
    private readonly BusListeners events;
    private Routine? winWait;

    public static GameManager? Inst => World.Current?.Services.TryGet<GameManager>();

    // Scene objects, set when the table scene is built.
    public CardItemsDeck DeckContainer { get; set; } = null!;

    public List<CardItemsDeck> StockContainers { get; } = new();

    public List<CardItem> StockStacks { get; } = new();

    public List<CardItem> FoundationStacks { get; } = new();

    public List<CardItem> TableuStacks { get; } = new();

    public CardItem ContainerStack { get; set; } = null!;

    public Transform Board { get; set; } = null!;

    public CardMoveSmooth MoveSmooth { get; set; } = null!;

    public CommandListUpdater CommandUpdater { get; set; } = null!;

    public GameObject? MagicWand { get; set; }

    public CardThemeArt Art { get; private set; } = null!;

    public GameModule Game => Client.Inst?.Game ?? throw new InvalidOperationException("The table needs the client's game module");

    public bool LoadSuccess { get; private set; }

    public bool AddScoreMove { get; private set; }

    public GameLogic? Logic { get; private set; }

    public CommandFactory? Factory { get; private set; }

    public CommandHistory History { get; private set; } = null!;

    public CardFactory? CardCreator { get; private set; }

    public Dictionary<int, CardItem> CardsById { get; } = new();

    public bool SuppressBoardChecks { get; set; }

    public float DropRadius { get; private set; } = 90f;

    public bool GameRunning { get; private set; }

    public bool Paused { get; set; }

    public bool HintAllowed { get; set; } = true;

    public bool GameOver { get; private set; }

    public bool AutoCompleteOfferArmed { get; set; } = true;

    public bool WinCheckArmed { get; private set; } = true;

    public IntervalTimer HintTimer { get; } = new(HintTime);

    public IntervalTimer ScoreTimer { get; } = new(ScoreTime);

    public List<LogicCard> DealCards { get; private set; } = new();

    public bool PrevRowComplete { get; private set; }

    public int StockFillIndex { get; private set; }

    public int CurrentStockPile { get; private set; } = 4;

    public bool UndoReady { get; private set; } = true;

    public bool AutoCompleting { get; set; }

    public CardItem? DragOrigin { get; private set; }

    public CardItem? DraggedCard { get; private set; }

    public bool LayerReorder { get; private set; }

    public SolitaireSpiderCheck RunCheck { get; private set; } = null!;

    /// <summary>The deal string of the cards on the table, kept for a replay after the win emptied the saved deal.</summary>
    public string CurrentDeal { get; private set; } = string.Empty;

    /// <summary>Raised when a won table has been cleared; the game flow takes it from there.</summary>
    public event Action? Won;

    /// <summary>The stock is used up: no stock pile view is shown.</summary>
    public bool EmptySlot => StockContainers.TrueForAll(v => !v.GameObject.ActiveSelf);

    public CardItem? GetCurrentStock => CurrentStockPile >= 0 && CurrentStockPile < StockStacks.Count ? StockStacks[CurrentStockPile] : null;

    /// <summary>Run places holding a full run.</summary>
    public int RowsComplete => FoundationStacks.Count(f => f.ChildCount > 13);

    public List<LogicCard> GetCardContainer => DealCards;

    public bool IsEasy => Client.Inst?.Game?.Mode == GameMode.Easy;

    public int ColumnCount => IsEasy ? LogicBoard.EasyColumnCount : LogicBoard.ColumnCount;

    /// <summary>The columns on show: Easy hides three, a won table all.</summary>
    internal IEnumerable<CardItem> ShownColumns => TableuStacks.Where(c => c.GameObject.ActiveSelf);

    /// <summary>Cards are flying to a new place or showing a hint (a respacing does not count).</summary>
    public bool AnyCardFlying => movesInFlight > 0 || hintsInFlight > 0;

    /// <summary>
    /// The board is still changing: the table must wait (<see cref="MustWait"/>), a move's flight
    /// is under way, or input kept for the end of a wait has not been carried out yet.
    /// </summary>
    public bool Busy => MustWait || movesInFlight > 0 || Kept.Count > 0;

    public CardItem? FindCardItem(int id) => CardsById.GetValueOrDefault(id);

    /// <summary>The root of the card's pile.</summary>
    public CardItem FindTableU(CardItem card) => card.GetRootCard();

    public void PauseGame(bool pause) => Paused = pause;

    public GameManager()
    {
        events = new BusListeners(this);
        Kept = new KeptInput(this);
        props = new TableProps(this);
    }

    protected override void Awake()
    {
        World.Services.Add(this);
        Art = new CardThemeArt(World);
        RunCheck = new SolitaireSpiderCheck(this);
    }

    protected override void Start() => EnsureReady();

    protected override void OnDestroy()
    {
        World.Services.Remove(this);
    }

    protected override void Update()
    {
        Kept.RunKept();
        if (!GameRunning || GameOver)
        {
            return;
        }

        OfferAutoComplete();
        if (WinCheckArmed && Logic?.IsWon() == true && !Busy)
        {
            WinCheckArmed = false;
            // Nothing may change the board while the last run settles: an undo now would be cleared with it.
            Component_Block.Show(this);
            winWait = IntervalTimer.RunAfter(this, WinWaitSeconds, FinishWin);
        }

        AutoHintTick();

        if (!Paused)
        {
            Game.AddTime(World.Clock.DeltaTime);
            if (ScoreTimer.Tick(World.Clock.DeltaTime))
            {
                Game.AddScore(ScoreTimeDecrease);
            }
        }
    }

    // The client's modules exist only once it has pre-loaded, which may come after the table is built.
    private void EnsureReady()
    {
        if (History is null && Client.Inst?.Game is { } game)
        {
            History = new CommandHistory(game, on => PrevRowComplete = on);
        }

        if (!events.IsListening)
        {
            events.Listen(OnLayoutEvent, GameEvent.LeftHandRefresh, GameEvent.TwoLinesRefresh, GameEvent.EasyModeRefresh);
        }
    }

    private void OnLayoutEvent(GameEvent e, object[] args) => RefreshLayout();

    /// <summary>Every accepted touch: the clock runs and the idle hint waits again.</summary>
    private void ResetIdle()
    {
        HintTimer.Reset();
        HintAllowed = true;
        GameRunning = true;
        Paused = false;
    }
}

using System.Globalization;
using System.Numerics;
using System.Text;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Input;
using Engine.Timing;
using Spider.Core;
using Spider.Game.State;
using Spider.Game.Table;
using Spider.Game.View;

namespace Spider.Tests;

/// <summary>
/// The whole client on a headless host: a temporary data folder, a manual clock, a quiet
/// recording log. <see cref="Restart"/> starts a new client over the same data folder.
/// </summary>
public sealed class TestGame : IDisposable
{
    private readonly bool ownsFolder;

    private TestGame(string dataDir, DateTime start, bool ownsFolder, bool withMainScreen = true, TableStart? table = null)
    {
        DataDir = dataDir;
        this.ownsFolder = ownsFolder;
        tableStart = table;
        Logger = new Logger { EchoToConsole = false, Record = true };
        Clock = new ManualWallClock(start);
        var options = new HostOptions { DataFolder = dataDir, WallClock = Clock };
        if (table is not null)
        {
            (options.Width, options.Height) = (table.Width, table.Height);
        }

        Host = new HeadlessHost(options, Logger);
        Client = GameScene.Load(Host.World, withMainScreen, deal: table?.Deal);
        if (Host.World.FindAll<TableFlow>().FirstOrDefault() is { } flow)
        {
            flow.BeforeStart = table?.Settings;
        }
    }

    private readonly TableStart? tableStart;

    public static DateTime DefaultStart => new(2026, 3, 14, 10, 0, 0);

    public string DataDir { get; }

    public Logger Logger { get; }

    public ManualWallClock Clock { get; }

    public HeadlessHost Host { get; }

    public Client Client { get; }

    public IEnumerable<string> Lines => Logger.Lines.Select(l => l.Text);

    public IEnumerable<string> Errors => Logger.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    /// <summary>A client over a new data folder; the main screen starts it on the first frame.</summary>
    /// <param name="withMainScreen">False: the test calls PreLoad and InitStart itself.</param>
    public static TestGame Create(DateTime? start = null, bool withMainScreen = true) =>
        new(Path.Combine(Path.GetTempPath(), "spider-tests-" + Guid.NewGuid().ToString("N")), start ?? DefaultStart, ownsFolder: true, withMainScreen);

    /// <summary>A client booted until it is ready.</summary>
    public static TestGame Boot(DateTime? start = null)
    {
        var game = Create(start);
        game.RunUntilReady();
        return game;
    }

    public void RunUntilReady()
    {
        if (!Host.RunUntil(() => Client.Inited, 10_000))
        {
            throw new InvalidOperationException("The client did not become ready:\n" + string.Join("\n", Lines.TakeLast(20)));
        }
    }

    public void Frames(int n) => Host.Step(n);

    public bool RunUntil(Func<bool> condition, int maxFrames = 10_000) => Host.RunUntil(condition, maxFrames);

    /// <summary>Quits like the close button, then boots a new client over the same data folder.</summary>
    public TestGame Restart(DateTime? at = null)
    {
        Host.Quit();
        Host.Dispose();
        // The restarted game continues the saved one: no deal is forced on it again.
        var table = tableStart is null ? null : tableStart with { Deal = null, Settings = null };
        var again = new TestGame(DataDir, at ?? Clock.Now, ownsFolder: true, table: table);
        again.RunUntilReady();
        if (table is not null)
        {
            again.RunUntilIdle();
            // The tutorial a forced deal put off comes now; the table's keys wait behind it, so the player closes it.
            UI.FirstRun.CloseTutorial(again);
        }

        return again;
    }

    // ---- The card table ----

    /// <summary>How a table test starts: a deal string, settings applied before the table starts, the window size.</summary>
    public sealed record TableStart(string? Deal, Action<GameModule>? Settings = null, int Width = 540, int Height = 960);

    /// <summary>A client with its card table dealt and settled; null deal: the saved or a random game.</summary>
    public static TestGame BootTable(string? deal, Action<GameModule>? settings = null, int width = 540, int height = 960)
    {
        var start = new TableStart(deal, settings, width, height);
        var game = new TestGame(Path.Combine(Path.GetTempPath(), "spider-tests-" + Guid.NewGuid().ToString("N")), DefaultStart, ownsFolder: true, table: start);
        game.RunUntilReady();
        game.RunUntilIdle();
        return game;
    }

    public GameManager Table => GameManager.Inst ?? throw new InvalidOperationException("No card table");

    public GameModule State => Client.Game;

    /// <summary>Steps frames until nothing moves on the table any more and its delayed respacing has run.</summary>
    public void RunUntilIdle(int maxFrames = 3000)
    {
        for (int round = 0; round < 2; round++)
        {
            if (!RunUntil(Settled, maxFrames))
            {
                throw new InvalidOperationException("The table did not settle:\n" + string.Join("\n", Lines.TakeLast(10)));
            }

            Frames(15);
        }

        if (!RunUntil(Settled, maxFrames))
        {
            throw new InvalidOperationException("The table did not settle");
        }
    }

    /// <summary>The cards of a column, bottom to top (the head left out).</summary>
    public List<CardItem> Column(int column) =>
        Table.TableuStacks[column].GetChildCardsList().Where(c => !c.IsRoot).ToList();

    /// <summary>A card counted from the top of its column: 0 is the top card.</summary>
    public CardItem CardAt(int column, int cardFromTop)
    {
        var cards = Column(column);
        return cards[cards.Count - 1 - cardFromTop];
    }

    /// <summary>Drags a card (and what lies on it) onto the end of another column, as a player would, and waits for the table.</summary>
    public void Drag(int column, int cardFromTop, int toColumn, bool wait = true)
    {
        var from = GrabPoint(CardAt(column, cardFromTop));
        var end = Table.TableuStacks[toColumn].GetChildesCard();
        var to = end.Rect.WorldRect.Center;
        Host.Pointer.Drag(from, to, steps: 8);
        if (wait)
        {
            RunUntilIdle();
        }
    }

    /// <summary>Taps a card (tap-to-move) and waits for the table.</summary>
    public void Tap(int column, int cardFromTop, bool wait = true)
    {
        Host.Pointer.Click(GrabPoint(CardAt(column, cardFromTop)));
        if (wait)
        {
            RunUntilIdle();
        }
    }

    /// <summary>Changes a layout setting as the options window does: the setting, then its event.</summary>
    public void ChangeLayout(Action<GameModule> change, GameEvent refresh)
    {
        change(State);
        Client.Event.Dispatch(refresh);
        RunUntilIdle();
    }

    /// <summary>Clicks the stock pile that deals next and waits for the table.</summary>
    public void ClickStock(bool wait = true)
    {
        var pile = Table.GetCurrentStock ?? throw new InvalidOperationException("The stock is used up");
        Host.Pointer.Click(pile.Rect.WorldRect.Center);
        if (wait)
        {
            RunUntilIdle();
        }
    }

    /// <summary>Presses the undo key once the last undo's pause is over, and waits for the table.</summary>
    public void Undo(bool wait = true)
    {
        RunUntil(() => Table.UndoReady);
        PressKey(KeyCode.Z);
        if (wait)
        {
            RunUntilIdle();
        }
    }

    public void PressKey(KeyCode key)
    {
        Host.World.Keyboard.Press(key);
        Frames(1);
        Host.World.Keyboard.Release(key);
        Frames(1);
    }

    /// <summary>
    /// The board as text: one line per shown column, bottom card first ("5s" face up, "(5s)" face
    /// down; ranks A 2-9 T J Q K, suits h d s c), then the completed runs and the stock piles.
    /// </summary>
    public string Describe()
    {
        var text = new StringBuilder();
        for (int i = 0; i < Table.ColumnCount; i++)
        {
            text.Append(CultureInfo.InvariantCulture, $"c{i}:");
            foreach (var card in Column(i))
            {
                text.Append(' ').Append(card.IsOppened ? Name(card) : "(" + Name(card) + ")");
            }

            text.Append('\n');
        }

        text.Append(CultureInfo.InvariantCulture, $"runs: {Table.RowsComplete}\n");
        text.Append("stock:");
        for (int k = 0; k < Table.StockStacks.Count; k++)
        {
            bool shown = Table.StockContainers[k].GameObject.ActiveSelf;
            int count = Table.StockStacks[k].GetChildCardsList().Count(c => !c.IsRoot);
            text.Append(' ').Append(shown ? count.ToString(CultureInfo.InvariantCulture) : "-");
        }

        return text.ToString();
    }

    /// <summary>The sounds played since the last <see cref="ClearSounds"/>, by path.</summary>
    public List<string> Sounds => ((Engine.Audio.RecordingAudioBackend)Host.World.Audio.Backend).Plays.Select(p => p.ClipPath).ToList();

    public void ClearSounds() => ((Engine.Audio.RecordingAudioBackend)Host.World.Audio.Backend).Clear();

    /// <summary>One line of <see cref="Describe"/>: column i.</summary>
    public string DescribeColumn(int column) => Describe().Split('\n')[column];

    public static string Name(CardItem card) => "A23456789TJQK"[card.Rank - 1].ToString() + "hdsc"[card.Suit];

    private bool Settled()
    {
        var table = GameManager.Inst;
        return table is { LoadSuccess: true, Busy: false } &&
            table.CardsById.Values.All(c => c.Mover is null or { MoveType: CardMoveState.None } && !c.IsTurning && c.Shaker is not { Active: true });
    }

    // A point on the part of the card that nothing covers: the strip above the card lying on it.
    private static Vector2 GrabPoint(CardItem card)
    {
        var rect = card.Rect.WorldRect;
        float visibleTop = rect.YMax;
        float visibleBottom = card.ChildCard is { } above ? above.Rect.WorldRect.YMax : rect.YMin;
        return new Vector2(rect.Center.X, (visibleTop + Math.Max(visibleBottom, rect.YMin)) / 2f);
    }

    public void Dispose()
    {
        Host.Quit();
        Host.Dispose();
        if (ownsFolder)
        {
            try
            {
                Directory.Delete(DataDir, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}

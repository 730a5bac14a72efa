using System.Globalization;
using Engine.Diagnostics;
using Spider.Core;
using Spider.Foundation.Json;
using Spider.Foundation.Util;
using Spider.Game.Deal;
using Spider.Game.Logic;
using Spider.Services.Level;
using Spider.Services.Stats;
using Spider.UI.Windows;

namespace Spider.Game.State;

/// <summary>
/// Everything the player's game keeps between runs: the settings, the deal in progress with its
/// saved board and step record, the deal's counters, the statistics and the win count.
/// </summary>
public sealed partial class GameModule : ModBase
{
    public const string Name = "ModGame";
    public const int DefaultSuits = 1;

    // The first stock pile's place (the others count down from it) and the dealt deck's.
    private const int StockPileId = -200;
    private const int DeckPileId = 0;

    // Seconds a deal may have been played: past this a float no longer counts single seconds anyway.
    private const float MaxSeconds = int.MaxValue;

    // Wider than the options' slider: a save may come from a build with other limits.
    private const float MinLetterSize = 0.5f;
    private const float MaxLetterSize = 2f;

    private readonly Random random = new();
    private GameMode mode = GameMode.Standard;
    private int numberOfSuit = DefaultSuits;
    private int currentNumberOfSuit = DefaultSuits;
    private int score;
    private float timer;
    private float letterSize = 1f;
    private string[] data = [DefaultDeals.Standard, string.Empty];
    private JObject? recordsBeforeChange;

    public GameModule()
    {
        Stats = new GameStatistics(null, () => (Mode, NumberOfSuit), null);
    }

    /// <summary>
    /// Raised for every message to the HUD window, just before the window framework delivers it
    /// (to an open HUD only), for whoever watches the game from outside.
    /// </summary>
    public event Action<HudMessage>? HudMessageSent;

    /// <summary>
    /// Raised for every message right after <see cref="HudMessageSent"/>, with the flag the message
    /// carries: for <see cref="HudMessage.AutoComplete"/> whether the button is shown, true for the
    /// other kinds.
    /// </summary>
    public event Action<HudMessage, bool>? HudFlagMessageSent;

    public bool IsEffectSet { get; set; } = true;

    public bool IsLeftHandSet { get; set; }

    public bool IsTwoLines { get; set; } = true;

    public bool IsMagicWandSet { get; set; } = true;

    public bool IsAutoTapMoveSet { get; set; } = true;

    public bool IsAutoHintSet { get; set; } = true;

    /// <summary>Standard or Easy; a value that is neither becomes Standard, with a warning.</summary>
    public GameMode Mode
    {
        get => mode;
        set => mode = ValidMode(value);
    }

    /// <summary>The shape of a deal string in the current mode.</summary>
    public DealShape Shape => DealShape.For(Mode == GameMode.Easy);

    /// <summary>Suit count of the next deal and of the statistics slot; outside 1 to 4 it becomes 1, with a warning.</summary>
    public int NumberOfSuit
    {
        get => numberOfSuit;
        set => numberOfSuit = ValidSuits(value, nameof(NumberOfSuit));
    }

    public bool IsNeeShowGuide { get; set; } = true;

    /// <summary>False keeps the first-run tutorial from this run's continue (a deal given to play); not saved.</summary>
    public bool ShowsGuideOnContinue { get; set; } = true;

    /// <summary>The card letters' scale; a value that is no finite number is 1, so no save holds null for it.</summary>
    public float LetterSize
    {
        get => letterSize;
        set => letterSize = float.IsFinite(value) ? value : 1f;
    }

    /// <summary>
    /// The deal in progress: part 0 the deal string, part 1 unused. Kept in two parts, since
    /// only two parts are saved: a lone deal string would vanish from the save, its board not.
    /// </summary>
    public string[] Data
    {
        get => data;
        set => data = value is { Length: 2 } ? value : [value.ElementAtOrDefault(0) ?? string.Empty, string.Join("|", value.Skip(1))];
    }

    /// <summary>Index of the deal in its level table; -1 when unknown.</summary>
    public int CurrentDataIndex { get; set; } = -1;

    /// <summary>Suit count of the deal in progress; outside 1 to 4 it becomes 1, with a warning.</summary>
    public int CurrentNumberOfSuit
    {
        get => currentNumberOfSuit;
        set => currentNumberOfSuit = ValidSuits(value, nameof(CurrentNumberOfSuit));
    }

    public int CountDeckTurn { get; set; }

    public int Move { get; set; }

    /// <summary>Seconds played in this deal; never negative nor past what a save can hold as a number.</summary>
    public float Timer
    {
        get => timer;
        set => timer = float.IsFinite(value) ? Math.Clamp(value, 0f, MaxSeconds) : 0f;
    }

    /// <summary>Score of this deal; never below 0.</summary>
    public int Score
    {
        get => score;
        set => score = Math.Max(0, value);
    }

    public GameStatistics Stats { get; private set; }

    /// <summary>Games won in every mode and suit count.</summary>
    public int WinCount { get; set; }

    public int UseHintTimes { get; set; }

    /// <summary>The board: one record per pile of the table.</summary>
    public List<SavedPile> DataInMatch { get; } = new();

    /// <summary>The step record: one entry per move, stock deal and completed run of the history.</summary>
    public SavedPile ClickCard { get; private set; } = new();

    public List<SavedPile> DataInCompleteGroup { get; } = new();

    public List<SavedPile> DataInDealGroup { get; } = new();

    /// <summary>Cards that cannot move are drawn dimmed.</summary>
    public bool IsHighlightSet { get; } = true;

    public bool HasChooseLayout { get; set; }

    public override string GetName() => Name;

    public override void InitInfo(JObject saveDocument, Action? done)
    {
        Read(saveDocument[Name].GetObject() ?? new JObject());
        // Repaired before the next module starts, so nobody sees a board with lost cards.
        RepairBoard();
        base.InitInfo(saveDocument, done);
    }

    public override void CheckSection(JObject section, SectionCheck check)
    {
        base.CheckSection(section, check);
        check.Piles(section, "ClickCard", list: false);
        check.Piles(section, "DataInMatch", list: true);
        check.Piles(section, "DataInCompleteGroup", list: true);
        check.Piles(section, "DataInDealGroup", list: true);
        // A mode or suit count out of range says nothing about which one was meant: the defaults are used.
        check.Range(section, "Mode", (int)GameMode.Standard, (int)GameMode.Easy, fallback: (int)GameMode.Standard);
        check.Range(section, "NumberOfSuit", GameStatistics.MinSuits, GameStatistics.MaxSuits, fallback: DefaultSuits);
        check.Range(section, "CurrentNumberOfSuit", GameStatistics.MinSuits, GameStatistics.MaxSuits, fallback: DefaultSuits);
        check.Range(section, "CurrentDataIndex", -1, LevelModule.GetLevelCount(0, all: true) - 1, fallback: -1);
        check.Range(section, "LetterSize", MinLetterSize, MaxLetterSize);
        check.Range(section, "Timer", 0, MaxSeconds);
        foreach (var counter in new[] { "Move", "Score", "CountDeckTurn", "WinCount", "UseHintTimes" })
        {
            check.Range(section, counter, 0, int.MaxValue);
        }

        check.RangeAll(section, "Stats", 0, int.MaxValue);
        if (check.IsSound)
        {
            SavedBoardCheck.Check(section, check);
        }
    }

    // Each save builds the section anew; the step entries it shares are never changed.
    protected override bool SectionIsNew => true;

    public override JObject ToJson()
    {
        var json = new JObject
        {
            ["IsEffectSet"] = IsEffectSet,
            ["IsLeftHandSet"] = IsLeftHandSet,
            ["IsTwoLines"] = IsTwoLines,
            ["IsMagicWandSet"] = IsMagicWandSet,
            ["IsAutoTapMoveSet"] = IsAutoTapMoveSet,
            ["IsAutoHintSet"] = IsAutoHintSet,
            ["NumberOfSuit"] = NumberOfSuit,
            ["IsNeeShowGuide"] = IsNeeShowGuide,
            ["LetterSize"] = LetterSize,
            ["Mode"] = (int)Mode,
        };
        json["Data"] = Data[0] + "|" + Data[1];

        json["CurrentDataIndex"] = CurrentDataIndex;
        json["CurrentNumberOfSuit"] = CurrentNumberOfSuit;
        // The records are shared, not copied: a long game's steps are the bulk of the save.
        foreach (var (key, records) in (recordsBeforeChange ?? RecordsJson()).Members.ToList())
        {
            json[key] = records;
        }

        json["Move"] = Move;
        json["Timer"] = Timer;
        json["Score"] = Score;
        json["CountDeckTurn"] = CountDeckTurn;
        json["Stats"] = Stats.ToJson();
        json["WinCount"] = WinCount;
        json["UseHintTimes"] = UseHintTimes;
        json["HasChooseLayout"] = HasChooseLayout;
        return json;
    }

    /// <summary>
    /// The table begins a change of the board and its step and group records (a move, a deal, a
    /// run, an undo, a prop). Until it has saved the board again, what is saved holds the records
    /// and the board as they were before, so a save taken halfway never pairs new records with the
    /// old board.
    /// </summary>
    public void BeginBoardChange() => recordsBeforeChange ??= RecordsJson();

    /// <summary>The table has saved the board: the records and the board agree again.</summary>
    public void EndBoardChange() => recordsBeforeChange = null;

    public bool HasSavedGame() => DataInMatch.Count > 0;

    public void ClearSavedPiles() => DataInMatch.Clear();

    public void AddSavedPile(SavedPile pile) => DataInMatch.Add(pile);

    public void RecordStep(int id, int bestPlaceId, int parentId, bool isOpen) =>
        ClickCard.Cards.Add(new SavedCard(id, bestPlaceId, parentId, isOpen));

    /// <summary>Takes back the last step; nothing when there is none.</summary>
    public void PopStep()
    {
        if (ClickCard.Cards.Count > 0)
        {
            ClickCard.Cards.RemoveAt(ClickCard.Cards.Count - 1);
        }
    }

    public void ClearSteps() => ClickCard.Cards.Clear();

    /// <summary>Adds to the score, which stops at 0 going down; the change is on its way to the disk.</summary>
    public void AddScore(int delta)
    {
        Score = (int)Math.Clamp((long)Score + delta, 0, int.MaxValue);
        SendHud(HudMessage.RefreshUI);
        SaveInfo(true);
    }

    /// <summary>Counts a move; the count is on its way to the disk.</summary>
    public void AddMove()
    {
        Move = Counter.Add(Move, 1);
        SendHud(HudMessage.RefreshUI);
        SaveInfo(true);
    }

    /// <summary>Adds played seconds; a time that is not a finite number is ignored, it would stick forever.</summary>
    public void AddTime(float seconds)
    {
        if (!float.IsFinite(seconds))
        {
            return;
        }

        Timer += seconds;
        SendHud(HudMessage.RefreshUI);
    }

    /// <summary>Games played in every mode and suit count; doubles as the player's level.</summary>
    public int GetTotalGamesPlayed() => Stats.TotalPlayCount();

    /// <summary>Tells the HUD window something; see <see cref="HudMessageSent"/>.</summary>
    public void SendHud(HudMessage message) => SendHud(message, true);

    /// <summary>
    /// Tells the HUD window something with a flag, through the window framework like every window
    /// message; see <see cref="HudFlagMessageSent"/>.
    /// </summary>
    public void SendHud(HudMessage message, bool flag)
    {
        HudMessageSent?.Invoke(message);
        HudFlagMessageSent?.Invoke(message, flag);
        var kind = (Window_Main_MsgEnum)(int)message;
        Client?.World.Windows.Send(WindowEnum.Main, kind == Window_Main_MsgEnum.RefreshUI && flag ? RefreshMessage : new Msg_Window_Main(kind) { ShowAutoComplete = flag });
    }

    // Sent every frame while the clock runs: one message serves them all.
    private static readonly Msg_Window_Main RefreshMessage = new(Window_Main_MsgEnum.RefreshUI);

    /// <summary>
    /// The deal for a suit count and level index (-1: a random level of that suit count) in the
    /// current mode. A level without a row, or whose string is not a legal deal of the mode, is
    /// refused with an error and the built-in deal of the mode is given instead, with index -1.
    /// </summary>
    public void PickDeal(int suits, int index, out string[] data, out int dataIndex)
    {
        if (index == -1)
        {
            index = random.Next(LevelModule.GetLevelCount(suits, false));
        }

        var shape = Shape;
        string? deal = Client?.Level.GetLevelConfig(index, suits, Mode);
        string? fault = deal is null ? "the level has no deal" : DealValidator.FindFault(deal, shape);
        if (fault is not null)
        {
            Log.Error(FormattableString.Invariant($"[{Name}] Level {index} of {suits} suits ({Mode}) is refused, the built-in {shape.Name} deal is used instead: {fault}"));
            data = [DefaultDeals.For(shape), string.Empty];
            dataIndex = -1;
            return;
        }

        data = [deal!, string.Empty];
        dataIndex = index;
    }

    /// <summary>
    /// Clears the deal's board, records and counters and saves at once; with clearData the deal
    /// data too. The level index, the suit count, the statistics and the win count stay.
    /// </summary>
    public void ResetGame(bool clearData)
    {
        if (clearData)
        {
            Data = [string.Empty, string.Empty];
        }

        StartDealOver();
        SaveInfo(true);
    }

    /// <summary>
    /// Mends a loaded board so the table can lay out every card of the deal once: piles with an
    /// unknown or repeated place id go, as do card ids the deal does not have and the later
    /// copies of a card (the first place wins); the cards that no pile holds then are put face up,
    /// in id order, on the first column; the top card of every column is face up. Each kind of
    /// mend is one warning naming the cards.
    /// </summary>
    public void RepairBoard()
    {
        if (DataInMatch.Count == 0)
        {
            return;
        }

        var ids = DealIds();
        if (ids.Count == 0)
        {
            return;
        }

        var deal = ids.ToHashSet();
        var placed = new HashSet<int>();
        var pileIds = new HashSet<int>();
        var badPiles = new List<int>();
        var strangers = new List<int>();
        var repeats = new List<int>();
        for (int i = 0; i < DataInMatch.Count; i++)
        {
            var pile = DataInMatch[i];
            if (!IsPlaceId(pile.Id) || !pileIds.Add(pile.Id))
            {
                badPiles.Add(pile.Id);
                DataInMatch.RemoveAt(i--);
                continue;
            }

            for (int k = 0; k < pile.Cards.Count; k++)
            {
                int id = pile.Cards[k].Id;
                if (k == 0 && id == pile.Id)
                {
                    continue; // the place itself heads its pile
                }

                var list = !deal.Contains(id) ? strangers : !placed.Add(id) ? repeats : null;
                if (list is not null)
                {
                    list.Add(id);
                    pile.Cards.RemoveAt(k--);
                }
            }
        }

        WarnDropped(badPiles, "piles whose place is unknown or repeated are dropped, with their cards");
        WarnDropped(strangers, "card ids the deal does not have are dropped");
        WarnDropped(repeats, "cards saved twice keep their first place; the later copies are dropped");

        var missing = ids.Where(id => !placed.Contains(id)).ToList();
        if (missing.Count > DealShape.RunLength)
        {
            // So many cards on one column would be no game: the deal starts over instead.
            WarnDropped(missing, "too many cards are lost to put back, so the deal starts over; the lost cards are");
            StartDealOver();
            return;
        }

        if (missing.Count > 0)
        {
            int firstColumn = LogicBoard.ColumnIds[0];
            var column = DataInMatch.Find(p => p.Id == firstColumn);
            if (column is null)
            {
                column = new SavedPile(firstColumn, [new SavedCard(firstColumn, 0, 0, false)]);
                DataInMatch.Insert(0, column);
            }

            WarnDropped(missing, FormattableString.Invariant($"cards no pile holds are put face up on column {firstColumn}"));
            foreach (int id in missing)
            {
                column.Cards.Add(new SavedCard(id, 0, 0, true));
            }
        }

        foreach (var pile in DataInMatch)
        {
            if (LogicBoard.ColumnIds.Contains(pile.Id) && pile.Cards.Count > 0 && pile.Cards[^1].Id != pile.Id)
            {
                pile.Cards[^1].IsOpen = true;
            }
        }
    }

    /// <summary>True when the loaded board or deal needed a mend: what was saved is then kept aside before it is overwritten.</summary>
    public bool BoardMended { get; private set; }

    /// <summary>Forgets the board, its records and counters (not the deal), so the table lays the deal out afresh.</summary>
    private void StartDealOver()
    {
        ClearSteps();
        DataInMatch.Clear();
        DataInCompleteGroup.Clear();
        DataInDealGroup.Clear();
        recordsBeforeChange = null;
        UseHintTimes = 0;
        CountDeckTurn = 0;
        Move = 0;
        Timer = 0;
        Score = 0;
    }

    /// <summary>The places the table saves: columns, foundations, stock piles and the deck.</summary>
    private static bool IsPlaceId(int id) =>
        LogicBoard.ColumnIds.Contains(id) || LogicBoard.FoundationIds.Contains(id) || id is <= StockPileId and > StockPileId - 5
        || id is DeckPileId or LogicBoard.StockId or LogicBoard.OpenDeckId;

    private void WarnDropped(List<int> ids, string what)
    {
        if (ids.Count > 0)
        {
            BoardMended = true;
            Log.Warning(FormattableString.Invariant($"[{Name}] The saved board is mended, {what}: {string.Join(",", ids.Select(id => id.ToString(CultureInfo.InvariantCulture)))}"));
        }
    }

    // The ids the table lays out for the deal data; a refused deal is the built-in one, as on the table.
    private List<int> DealIds()
    {
        string deal = Data[0];
        if (string.IsNullOrEmpty(deal))
        {
            // No deal yet: the table picks one before it restores anything.
            return new List<int>();
        }

        var shape = Shape;
        if (DealValidator.FindFault(deal, shape) is { } fault)
        {
            Log.Error(FormattableString.Invariant($"[{Name}] The saved deal is refused, the built-in {shape.Name} deal is used instead: {fault}"));
        }

        return DealDecoder.CardIdsOnTable(deal, shape);
    }

    private void Read(JObject saved)
    {
        recordsBeforeChange = null;
        BoardMended = false;
        IsEffectSet = saved["IsEffectSet"].OptBool(IsEffectSet);
        IsLeftHandSet = saved["IsLeftHandSet"].OptBool(IsLeftHandSet);
        IsTwoLines = saved["IsTwoLines"].OptBool(IsTwoLines);
        IsMagicWandSet = saved["IsMagicWandSet"].OptBool(IsMagicWandSet);
        IsAutoTapMoveSet = saved["IsAutoTapMoveSet"].OptBool(IsAutoTapMoveSet);
        IsAutoHintSet = saved["IsAutoHintSet"].OptBool(IsAutoHintSet);
        NumberOfSuit = saved["NumberOfSuit"].OptInt(NumberOfSuit);
        IsNeeShowGuide = saved["IsNeeShowGuide"].OptBool(IsNeeShowGuide);
        LetterSize = saved["LetterSize"].OptFloat(LetterSize);
        Mode = saved["Mode"].OptEnum(Mode);

        string dealData = saved["Data"].OptString(null) ?? string.Empty;
        if (dealData.Length > 0)
        {
            // Deal strings hold no '|': the first one ends the deal.
            var parts = dealData.Split('|', 2);
            parts[0] = DropJunkGroups(parts[0]);
            Data = parts;
        }

        CurrentDataIndex = saved["CurrentDataIndex"].OptInt(CurrentDataIndex);
        CurrentNumberOfSuit = saved["CurrentNumberOfSuit"].OptInt(CurrentNumberOfSuit);
        // Empty steps are not written, so a missing record is an empty one.
        ClickCard = saved["ClickCard"].GetObject() is { } steps ? SavedPile.FromJson(steps) : new SavedPile();
        ReadPiles(saved, "DataInMatch", DataInMatch);
        ReadPiles(saved, "DataInCompleteGroup", DataInCompleteGroup);
        ReadPiles(saved, "DataInDealGroup", DataInDealGroup);
        Move = saved["Move"].OptInt(0);
        Timer = saved["Timer"].OptFloat(0f);
        Score = saved["Score"].OptInt(0);
        CountDeckTurn = saved["CountDeckTurn"].OptInt(0);

        Stats.Detach();
        Stats = new GameStatistics(saved["Stats"].GetObject() ?? new JObject(), () => (Mode, NumberOfSuit), Client?.Event);
        // The day's change is written at once; without this the file would keep yesterday's best scores.
        Stats.DailyRefreshed += () => SaveInfo(false);
        WinCount = saved["WinCount"].OptInt(0);
        if (WinCount == 0)
        {
            // Older saves kept the wins only in the statistics.
            WinCount = Stats.TotalWinCount();
        }

        UseHintTimes = saved["UseHintTimes"].OptInt(0);
        HasChooseLayout = saved["HasChooseLayout"].OptBool(HasChooseLayout);
    }

    /// <summary>
    /// Keeps the deal's groups whose flag is exactly 0 or 1. The table ignores any other group (one
    /// without a flag too), so it is junk that would only be carried along at every save.
    /// </summary>
    private string DropJunkGroups(string deal)
    {
        var kept = KeptGroups(deal);
        if (kept.Length == deal.Length)
        {
            return deal;
        }

        BoardMended = true;
        var keptGroups = kept.Split(';').ToHashSet();
        var junk = deal.Split(';').Where(g => !keptGroups.Contains(g)).ToList();
        var sample = junk[0].Length > 24 ? junk[0][..24] + "..." : junk[0];
        Log.Warning(FormattableString.Invariant($"[{Name}] The saved deal has {junk.Count} groups whose flag is not 0 or 1 ({junk.Sum(g => g.Length)} characters, the first \"{sample}\"); they are dropped"));
        return kept;
    }

    /// <summary>The deal without its junk groups (see <see cref="DropJunkGroups"/>).</summary>
    public static string KeptGroups(string deal)
    {
        if (deal.Length == 0)
        {
            return deal;
        }

        var groups = deal.Split(';');
        var kept = groups.Where(g => g.IndexOf(',') is var comma and >= 0 && g.AsSpan(comma + 1) is "0" or "1").ToList();
        return kept.Count == groups.Length ? deal : string.Join(";", kept);
    }

    private static void ReadPiles(JObject saved, string key, List<SavedPile> piles)
    {
        piles.Clear();
        foreach (JToken element in saved[key].GetArray() ?? new JArray())
        {
            if (element.GetObject() is { } pile)
            {
                piles.Add(SavedPile.FromJson(pile));
            }
            else
            {
                Log.Warning(FormattableString.Invariant($"[{Name}] \"{key}\": a saved pile is not an object and is skipped: {element}"));
            }
        }
    }

    private JObject RecordsJson()
    {
        var json = new JObject();
        if (ClickCard.Cards.Count > 0)
        {
            json["ClickCard"] = ClickCard.SharedJson();
        }

        WritePiles(json, "DataInMatch", DataInMatch);
        WritePiles(json, "DataInCompleteGroup", DataInCompleteGroup);
        WritePiles(json, "DataInDealGroup", DataInDealGroup);
        return json;
    }

    private static void WritePiles(JObject json, string key, List<SavedPile> piles)
    {
        if (piles.Count > 0)
        {
            json[key] = JArray.From(piles, p => p.SharedJson());
        }
    }

    private static GameMode ValidMode(GameMode value)
    {
        if (value is GameMode.Standard or GameMode.Easy)
        {
            return value;
        }

        Log.Warning(FormattableString.Invariant($"[{Name}] Mode {(int)value} is not a game mode; Standard is used"));
        return GameMode.Standard;
    }

    private static int ValidSuits(int value, string field)
    {
        if (value is >= GameStatistics.MinSuits and <= GameStatistics.MaxSuits)
        {
            return value;
        }

        Log.Warning(FormattableString.Invariant($"[{Name}] {field} {value} is not a suit count (1 to 4); {DefaultSuits} is used"));
        return DefaultSuits;
    }
}

using Engine.Scene;
using Engine.UI;
using Spider.Core;
using Spider.Services.Bag;

namespace Spider.UI.Components;

/// <summary>
/// A sideways list of the theme items of one kind: it opens centred on the chosen item, redraws
/// when that kind changes, and lays itself out again after a turn of the screen. It listens only
/// while shown.
/// </summary>
public sealed class Component_ThemeScrollView : Behaviour
{
    private readonly BusListeners events;
    private CellList list = null!;
    private GameEvent? heard;
    private IReadOnlyList<BagItem> items = [];

    public Component_ThemeScrollView() => events = new BusListeners(this);

    /// <summary>The distance from one cell to the next.</summary>
    public float cellSize { get; set; } = 165f;

    /// <summary>The item category shown (6000 backdrops, 7000 card fronts, 8000 card backs).</summary>
    public int themeType { get; set; } = (int)ItemCategory.ThemeBackDrop;

    /// <summary>The event that says this kind changed.</summary>
    public GameEvent themeEvent { get; set; } = GameEvent.BackdropRefresh;

    public CellList List => list;

    /// <summary>Shows the kind's items and centres the chosen one.</summary>
    public void UpdateData()
    {
        var themes = Client.Inst?.Theme;
        items = themes?.GetList(themeType) ?? [];
        // Asked first: without a choice the first item becomes the chosen one, and shows so.
        var selected = themes?.GetSelectedItem(themeType);
        list.CellSize = cellSize;
        list.SetCount(items.Count);
        OnRefreshUI(themeEvent, []);
        int index = selected is null ? 0 : Math.Max(0, items.ToList().IndexOf(selected));
        list.JumpTo(index, 0.5f);
    }

    public void OnRefreshUI(GameEvent e, object[] args)
    {
        for (int i = 0; i < items.Count && i < list.Cells.Count; i++)
        {
            list.Cells[i].GetComponent<ThemeCell>()?.UpdateContent(items[i]);
        }
    }

    public void OnOrientation(GameEvent e, object[] args) =>
        World.Tweens.DelayedCall(0.01f, () =>
        {
            if (!IsDestroyed)
            {
                list.Relayout();
            }
        }, unscaledTime: true);

    protected override void Awake() => list = GetComponent<CellList>() ?? AddComponent<CellList>();

    // The kind comes from the layout, set after the object is made: the first showing fixes the event heard.
    protected override void OnEnable()
    {
        heard ??= themeEvent;
        if (!events.IsListening)
        {
            events.Listen(OnRefreshUI, heard.Value);
            events.Listen(OnOrientation, GameEvent.ScreenOrientationRefresh);
        }
    }

    protected override void OnDisable() => events.Release();
}

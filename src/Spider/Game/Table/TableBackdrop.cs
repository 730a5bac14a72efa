using Engine.Rendering;
using Engine.Scene;
using Spider.Core;
using Spider.Foundation.Util;

namespace Spider.Game.Table;

/// <summary>The table's backdrop: the selected theme picture, covering the window, changed at once when the player picks another.</summary>
public sealed class TableBackdrop : Behaviour
{
    private static readonly Color FeltColour = new(0.07f, 0.36f, 0.22f);

    private Image image = null!;
    private BackgroundScaler scaler = null!;
    private readonly BusListeners events;
    private readonly GameEventHandler repaint;
    private bool paintedReady;

    public TableBackdrop()
    {
        events = new BusListeners(this);
        repaint = (_, _) => Paint();
    }

    public GameManager? Table { get; set; }

    /// <summary>Makes the backdrop on an empty UI object (the first child of the table's canvas, under everything).</summary>
    public static TableBackdrop Add(GameObject go, GameManager table)
    {
        var image = go.AddComponent<Image>();
        image.RaycastTarget = false;
        go.AddComponent<BackgroundScaler>();
        var backdrop = go.AddComponent<TableBackdrop>();
        backdrop.Table = table;
        backdrop.Paint();
        return backdrop;
    }

    public void Paint()
    {
        var sprite = Table?.Art.Backdrop;
        image.Sprite = sprite;
        image.Color = sprite is null ? FeltColour : Color.White;
        scaler.UpdateScale();
    }

    protected override void Awake()
    {
        image = GetComponent<Image>()!;
        scaler = GetComponent<BackgroundScaler>()!;
    }

    // The bus exists only once the client has pre-loaded, which may come after the table is built;
    // the player's choice is known only once the save has been read (again after a reload).
    protected override void Update()
    {
        if (!events.IsListening && events.Listen(repaint, GameEvent.BackdropRefresh))
        {
            Paint();
        }

        if (Client.IsInited != paintedReady)
        {
            paintedReady = Client.IsInited;
            if (paintedReady)
            {
                Paint();
            }
        }
    }
}

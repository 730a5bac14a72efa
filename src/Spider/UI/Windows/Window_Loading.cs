using Engine.Rendering;
using Engine.Scene;
using Engine.Tweening;
using Spider.Core;
using Spider.Foundation.Util;
using Spider.Services.Bag;

namespace Spider.UI.Windows;

/// <summary>
/// The cover behind the start-up window: the selected backdrop over the whole screen on a canvas
/// of its own, between the table and the windows. It cross-fades when the backdrop theme changes.
/// One per world.
/// </summary>
public sealed class Window_Loading : Behaviour
{
    public const int CanvasSortOrder = 50;
    public const float FadeSeconds = 2f;
    public const string DefaultBackdrop = "Image/Backdrop/bg_1";

    private readonly BusListeners events;
    private Image imgBackdrop = null!;
    private Image imgShow = null!;
    private bool showsChoice;

    public Window_Loading() => events = new BusListeners(this);

    public static Window_Loading? Instance => World.Current?.Services.TryGet<Window_Loading>();

    public Image Backdrop => imgBackdrop;

    /// <summary>The cover of the current world, made on first use.</summary>
    public static Window_Loading Create(World world)
    {
        if (world.Services.TryGet<Window_Loading>() is { } known)
        {
            return known;
        }

        var c = Canvas.Create("Window_Loading", world);
        c.SortOrder = CanvasSortOrder;
        return c.GameObject.AddComponent<Window_Loading>();
    }

    /// <summary>Follows the backdrop theme from now on and shows the selected one at once.</summary>
    public void InitBackdrop()
    {
        if (!events.IsListening)
        {
            events.Listen(UpdateBackdrop, GameEvent.BackdropRefresh);
        }

        UpdateBackdrop(GameEvent.BackdropRefresh, [true]);
    }

    /// <summary>With the first argument true the backdrop changes at once, otherwise it fades in over 2 s.</summary>
    public void UpdateBackdrop(GameEvent e, object[] args)
    {
        var sprite = SelectedBackdrop();
        if (args.Length > 0 && args[0] is true)
        {
            imgShow.GameObject.SetActive(false);
            imgShow.Sprite = sprite;
            imgBackdrop.Sprite = sprite;
            imgBackdrop.Color = Color.White;
            Cover();
            return;
        }

        if (imgShow.GameObject.ActiveSelf && imgShow.Sprite == sprite)
        {
            return;
        }

        imgShow.KillTweens();
        imgShow.Sprite = sprite;
        imgShow.GameObject.SetActive(true);
        Cover();
        imgShow.Color = new Color(1f, 1f, 1f, 0f);
        World.Tweens.To(() => imgShow.Color.A, a => imgShow.Color = new Color(1f, 1f, 1f, a), 1f, FadeSeconds)
            .SetTarget(imgShow).SetUnscaledTime()
            .OnComplete(() =>
            {
                imgShow.GameObject.SetActive(false);
                imgBackdrop.Sprite = imgShow.Sprite;
                Cover();
            });
    }

    protected override void Awake()
    {
        World.Services.Add(this);
        imgBackdrop = MakeImage("imgBackdrop");
        imgBackdrop.Sprite = World.Sprites.LoadSprite(DefaultBackdrop);
        if (imgBackdrop.Sprite is null)
        {
            imgBackdrop.Color = new Color(0.07f, 0.36f, 0.22f);
        }

        imgShow = MakeImage("imgShow");
        imgShow.GameObject.SetActive(false);
        Cover();
    }

    protected override void LateUpdate()
    {
        // The choice is known as soon as the client is ready, well before the hand-over.
        if (!showsChoice && Client.IsInited)
        {
            showsChoice = true;
            UpdateBackdrop(GameEvent.BackdropRefresh, [true]);
        }
    }

    protected override void OnDestroy()
    {
        World.Services.Remove(this);
    }

    // The theme module's choice once the save has been read (looked at, not made: the table makes
    // it), the first backdrop until then.
    private static Sprite? SelectedBackdrop()
    {
        var list = Client.IsInited ? Client.Inst?.Theme?.GetList((int)ItemCategory.ThemeBackDrop) : null;
        var item = list?.FirstOrDefault(i => i.IsSelected()) ?? list?.FirstOrDefault();
        return item?.GetIcon() ?? World.Require().Sprites.LoadSprite(DefaultBackdrop);
    }

    private Image MakeImage(string name)
    {
        var go = GameObject.CreateUI(name, Transform);
        var image = go.AddComponent<Image>();
        image.RaycastTarget = false;
        image.Color = Color.White;
        go.AddComponent<BackgroundScaler>();
        return image;
    }

    // The pictures cover the canvas in either orientation, cropped rather than stretched; the
    // scalers refit them on every resize by themselves.
    private void Cover()
    {
        imgBackdrop.GetComponent<BackgroundScaler>()?.UpdateScale();
        imgShow.GetComponent<BackgroundScaler>()?.UpdateScale();
    }
}

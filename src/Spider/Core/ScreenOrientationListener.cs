using Engine.Rendering;
using Engine.Scene;

namespace Spider.Core;

/// <summary>
/// Applies the orientation choice at start, and tells everyone of a turn of the screen, once per real change of orientation: the left-hand
/// layout first, then the orientation itself; and shows the banner in portrait and hides it in
/// landscape, except on a square-ish window. The table re-lays itself on every resize already.
/// </summary>
public sealed class ScreenOrientationListener : Behaviour
{
    public const string BannerPlacement = "Orientation";

    private ScreenOrientation lastOrientation;
    private bool started;

    /// <summary>The turns announced so far.</summary>
    public int Turns { get; private set; }

    public static ScreenOrientationListener Create(World world) =>
        new GameObject(world, nameof(ScreenOrientationListener)).AddComponent<ScreenOrientationListener>();

    protected override void Start()
    {
        // A window whose size is not the player's own takes the shape of the chosen orientation.
        if (!World.Screen.SizeChosen)
        {
            GameUtil.SetOrientationSetting(GameUtil.GetOrientationSetting());
        }

        lastOrientation = World.Screen.Orientation;
        started = true;
    }

    protected override void Update()
    {
        var now = World.Screen.Orientation;
        if (!started || now == lastOrientation)
        {
            return;
        }

        lastOrientation = now;
        Turns++;
        Client.Log($"[ScreenOrientation] {now} {World.Screen.Width}x{World.Screen.Height}");
        if (Client.Inst?.Event is { } bus)
        {
            bus.Dispatch(GameEvent.LeftHandRefresh);
            bus.Dispatch(GameEvent.ScreenOrientationRefresh);
        }

        // The window's size now, not at start: a resized window decides anew.
        if (GameUtil.IsSquareScreen() || Client.Inst?.Ad is not { } ads)
        {
            return;
        }

        if (now == ScreenOrientation.Portrait)
        {
            ads.ShowBanner(BannerPlacement, null, null, null);
        }
        else
        {
            ads.HideBanner();
        }
    }
}

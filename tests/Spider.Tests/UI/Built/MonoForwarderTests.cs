/*
 * Checks the component that hands pointer and frame events of a game object to assigned callbacks.
 * Asking for it twice gives the same instance, a click is heard as down and then up, and the
 * update callback runs once a frame.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Spider.Game.View;
using Spider.Tests.Game.Table;

namespace Spider.Tests.UI.Built;

public sealed class MonoForwarderTests
{
    [Fact]
    public void The_forwarder_passes_on_the_pointer_and_every_frame_to_what_is_assigned_and_is_made_once()
    {
        using var game = TestGame.BootTable(TableDeals.Default);
        var box = GameObject.CreateUI("Box", WindowSteps.Windows(game).TopLayer);
        // The box needs an area for the click at its centre to land on.
        box.RectTransform!.SizeDelta = new Vector2(400f, 400f);
        box.AddComponent<Image>();
        var forwarder = IMonoBehavior.Get(box);
        Assert.Same(forwarder, IMonoBehavior.Get(box));

        var heard = new List<string>();
        forwarder.OnMouseDonwHandler = () => heard.Add("down");
        forwarder.OnMouseUpHandler = () => heard.Add("up");
        game.Host.Pointer.Click(box.RectTransform.WorldRect.Center);
        Assert.Equal(["down", "up"], heard);

        int frames = 0;
        forwarder.OnUpdateHandler = () => frames++;
        game.Frames(3);
        Assert.Equal(3, frames);

        // Null is a valid value here and stops the calls, so the count stays at 3.
        forwarder.OnUpdateHandler = null;
        game.Frames(1); // an unassigned callback does nothing
        Assert.Equal(3, frames);
    }
}

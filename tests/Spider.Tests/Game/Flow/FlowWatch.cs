using System.Text.Json.Nodes;
using Spider.Core;
using Spider.Game.State;
using Spider.Platform;
using Spider.UI.Windows;

namespace Spider.Tests.Game.Flow;

/// <summary>What the game flow tells the world, in order: HUD messages (with the score then), game events, analytics events.</summary>
public sealed class FlowWatch
{
    public FlowWatch(TestGame game)
    {
        var state = game.State;
        // Everything the HUD is sent, by the game module or by the windows.
        game.Host.World.Windows.Sending += (id, message) =>
        {
            if (id == (int)WindowEnum.Main && message is Msg_Window_Main m)
            {
                Hud.Add(((HudMessage)(int)m.MsgEnum, state.Score));
            }
        };
        foreach (var e in new[] { GameEvent.NewGame, GameEvent.GameWin, GameEvent.DailyChallengeWin })
        {
            game.Client.Event.AddListener(e, (ev, args) => Events.Add((ev, args)));
        }

        game.Host.World.Sdk().Called += (method, args) =>
        {
            if (method == "reportEvent")
            {
                Analytics.Add((args[0], JsonNode.Parse(args[1])!.AsObject()));
            }
        };
    }

    public List<(HudMessage Message, int Score)> Hud { get; } = new();

    public List<(GameEvent Event, object[] Args)> Events { get; } = new();

    public List<(string Name, JsonObject Params)> Analytics { get; } = new();

    /// <summary>The HUD messages other than the per-frame refreshes that only repeat the state.</summary>
    public List<HudMessage> HudKinds => Hud.Select(h => h.Message).Where(m => m != HudMessage.RefreshUI).ToList();

    public JsonObject Last(string analyticsEvent) => Analytics.Last(a => a.Name == analyticsEvent).Params;

    public void Clear()
    {
        Hud.Clear();
        Events.Clear();
        Analytics.Clear();
    }
}

using Engine.Scene;
using Spider.Core;
using Spider.UI.Components;

namespace Spider.Tests.UI;

/// <summary>Stands in for the table controller: the game clock advances every frame unless paused.</summary>
public sealed class FakeTable : Behaviour, IGamePause
{
    public bool Paused { get; private set; }

    public static FakeTable Add(World world) => new GameObject(world, "FakeTable").AddComponent<FakeTable>();

    public void PauseGame(bool pause) => Paused = pause;

    protected override void Update()
    {
        if (!Paused && Client.Inst?.Game is { } game)
        {
            game.Timer += World.Clock.DeltaTime;
        }
    }
}

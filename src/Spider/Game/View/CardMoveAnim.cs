using System.Numerics;
using Engine.Scene;
using Engine.Tweening;
using Spider.Game.Table;

namespace Spider.Game.View;

/// <summary>
/// Flies its card to a point given in another object's space, or makes it follow the pointer.
/// A flight that replaces one under way keeps the earlier arrival steps: every step asked for
/// runs once, in order, when the card finally lands.
/// </summary>
public sealed class CardMoveAnim : Behaviour
{
    private readonly List<Action> arrivals = new();
    private Vector2 velocity;
    private Vector2 scaleVelocity;
    private Transform? destination;
    private Vector2 offset;
    private bool pending;
    private Vector2 grab;
    private Vector2 pointer;

    public CardMoveState MoveType { get; private set; }

    public Transform? Destination => destination;

    public Vector2 Offset => offset;

    /// <summary>Flies the card; during a drag the flight waits for the drop.</summary>
    public void Move(Transform target, Vector2 localOffset, Action? onDone)
    {
        destination = target;
        offset = localOffset;
        if (onDone is not null)
        {
            arrivals.Add(onDone);
        }

        if (MoveType == CardMoveState.Drag)
        {
            pending = true;
            return;
        }

        MoveType = CardMoveState.Clicked;
    }

    public void SetDrag(bool on)
    {
        bool was = MoveType == CardMoveState.Drag;
        if (on)
        {
            // Held where it was pressed: the pointer has already gone the drag threshold when a drag begins.
            var press = World.EventSystem.Current;
            pointer = press.IsPressed ? press.PressPosition : World.EventSystem.PointerPosition;
            grab = Transform.Position - pointer;
            MoveType = CardMoveState.Drag;
        }
        else
        {
            MoveType = pending ? CardMoveState.Clicked : CardMoveState.None;
            pending = false;
        }

        if (was != on && GetComponent<CardItem>()?.RootCard is { Distancer: { } distancer })
        {
            GameManager.Inst?.MoveSmooth.SetMovingSpeed(MoveSpeedType.AutoComplete);
            distancer.CheckDistanceCard(true);
        }
    }

    /// <summary>Where the pointer is now, in canvas units.</summary>
    public void DragTo(Vector2 canvasPoint) => pointer = canvasPoint;

    /// <summary>A dragged card goes where the pointer is now, without waiting for its next frame.</summary>
    public void FollowPointer()
    {
        if (MoveType == CardMoveState.Drag)
        {
            Transform.Position = pointer + grab;
        }
    }

    /// <summary>Ends a flight at once, at its goal, running its arrival steps.</summary>
    public void Finish()
    {
        if (MoveType == CardMoveState.Clicked)
        {
            Arrive(Goal());
        }
    }

    protected override void Update()
    {
        switch (MoveType)
        {
            case CardMoveState.Clicked:
                Fly();
                break;
            case CardMoveState.Drag:
                FollowPointer();
                break;
        }
    }

    private void Fly()
    {
        if (destination is null || destination.IsDestroyed)
        {
            MoveType = CardMoveState.None;
            RunArrivals();
            return;
        }

        var goal = Goal();
        var smooth = GameManager.Inst?.MoveSmooth;
        float time = smooth?.GetSmoothSpeed ?? 0.055f;
        float near = smooth?.GetDistanceMove ?? 5f;
        var next = SmoothDamp.Move(Transform.LocalPosition, goal, ref velocity, time, World.Clock.DeltaTime);
        Transform.LocalPosition = next;
        if (Transform.LocalScale != Vector2.One)
        {
            // A card flying to a pile of another size takes that size on the way.
            Transform.LocalScale = SmoothDamp.Move(Transform.LocalScale, Vector2.One, ref scaleVelocity, time, World.Clock.DeltaTime);
        }

        if (Vector2.Distance(next, goal) < near)
        {
            Arrive(goal);
        }
    }

    private Vector2 Goal()
    {
        var world = Vector2.Transform(offset, destination!.WorldMatrix);
        if (Transform.Parent is not { } parent || !Matrix3x2.Invert(parent.WorldMatrix, out var inverse))
        {
            return world;
        }

        return Vector2.Transform(world, inverse);
    }

    private void Arrive(Vector2 goal)
    {
        Transform.LocalPosition = goal;
        Transform.LocalScale = Vector2.One;
        scaleVelocity = Vector2.Zero;
        MoveType = CardMoveState.None;
        RunArrivals();
    }

    private void RunArrivals()
    {
        if (arrivals.Count == 0)
        {
            return;
        }

        var steps = arrivals.ToArray();
        arrivals.Clear();
        foreach (var step in steps)
        {
            step();
        }
    }
}

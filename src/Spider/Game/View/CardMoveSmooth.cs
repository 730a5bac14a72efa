using Engine.Scene;

namespace Spider.Game.View;

/// <summary>
/// The shared flight speed of every card: the smoothing time of the kind of move last chosen and
/// the arrival distance. Cards fly through their own mover, so no flight list is kept here.
/// </summary>
public sealed class CardMoveSmooth : Behaviour
{
    private readonly float[] speeds = [0.07f, 0.07f, 0.055f, 0.05f, 0.09f, 0.04f, 0.07f, 0.05f, 0.035f];

    public float SmoothTimeMove { get; private set; } = 0.055f;

    public float DistMove { get; set; } = 5f;

    public MoveSpeedType CurrentSpeedType { get; private set; } = MoveSpeedType.Move;

    /// <summary>Always false: the game flies every card through its own mover.</summary>
    public bool IsMoving => false;

    public float GetDistanceMove => DistMove;

    public float GetSmoothSpeed => SmoothTimeMove;

    public float SpeedOf(MoveSpeedType kind) => speeds[(int)kind];

    public void SetSpeed(MoveSpeedType kind, float smoothTime) => speeds[(int)kind] = smoothTime;

    /// <summary>A kind outside the table changes only the kind remembered.</summary>
    public void SetMovingSpeed(MoveSpeedType kind)
    {
        CurrentSpeedType = kind;
        if ((int)kind >= 0 && (int)kind < speeds.Length)
        {
            SmoothTimeMove = speeds[(int)kind];
        }
    }
}

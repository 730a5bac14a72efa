using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Spider.Game.Logic;
using Spider.Game.Table;

namespace Spider.Game.View;

/// <summary>
/// A card on the table, or a place a card can lie on (a column head, a run place, a deck or stock
/// root). A column is a chain of these, kept twice: in the parent/child/root links and in the
/// transform hierarchy, each card a child of the card it lies on.
/// </summary>
public sealed partial class CardItem : Behaviour, IColumnCard
{
    /// <summary>Columns at least this long toggle their spacing on a press of a locked card instead of shaking it.</summary>
    public const int ScrollLength = 26;

    private const float TurnSpeed = 8f;
    private float turnPhase = 1f;
    private GameManager? madeBy;

    /// <summary>The table whose factory made the card while it lives; any other card asks the current world's.</summary>
    public GameManager? Table
    {
        get => madeBy is null ? GameManager.Inst : madeBy.IsDestroyed ? null : madeBy;
        set => madeBy = value;
    }

    public bool IsRoot { get; set; }

    public bool IsTableu { get; set; }

    public bool IsFoundation { get; set; }

    public bool IsDeck { get; set; }

    public Image? FaceImage { get; set; }

    public Image? BackImage { get; set; }

    public Transform? MagicPos { get; set; }

    public CardBlinkAnim? Blinker { get; set; }

    public CardShakerAnim? Shaker { get; set; }

    public CardMoveAnim? Mover { get; set; }

    public CardDistance? Distancer { get; set; }

    /// <summary>Where a card lying on this one sits while one of the two is face down.</summary>
    public Vector2 OffsetForAllChilds { get; set; } = new(0f, CardDistance.ClosedGap);

    /// <summary>Where a card lying on this one sits while both are face up.</summary>
    public Vector2 OffsetForAllChildsOpened { get; set; } = new(0f, CardDistance.OpenGap);

    public bool HighLightMode { get; private set; }

    public CardItem? ParentCard { get; set; }

    public CardItem? ChildCard { get; set; }

    public CardItem? RootCard { get; set; }

    public int Id { get; private set; }

    public bool IsOppened { get; private set; }

    public int Suit { get; private set; } = -1;

    public int Rank { get; private set; } = -1;

    /// <summary>Locked: not part of the movable run on top of its column, or inside a completed run.</summary>
    public bool Hide { get; set; }

    public bool ScrollCard { get; set; }

    public bool MoveComplete { get; set; }

    public int TargetID { get; set; }

    public bool IsSetup { get; private set; }

    /// <summary>Turn face up when the flight under way ends, whatever flight replaces it.</summary>
    public bool TurnUpOnArrival { get; set; }

    public CardImage? Image { get; private set; }

    public RectTransform Rect => (RectTransform)Transform;

    public bool IsTurning { get; private set; }

    bool IColumnCard.IsHead => IsRoot;

    bool IColumnCard.IsFaceUp => IsOppened;

    bool IColumnCard.IsLocked => Hide;

    bool IColumnCard.IsCompleted => MoveComplete;

    int IColumnCard.RunLength => LengthConnectCardInGroup();

    public bool IsRedSuit => (uint)Suit <= 1;

    public bool IsBlackSuit => Suit is 2 or 3;

    public bool Ace => Rank == 1;

    public bool King => Rank == 13;

    public bool AllowClick
    {
        get => FaceImage is { RaycastTarget: true } || BackImage is { RaycastTarget: true };
        set
        {
            if (FaceImage is not null)
            {
                FaceImage.RaycastTarget = value;
            }

            if (BackImage is not null)
            {
                BackImage.RaycastTarget = value;
            }
        }
    }

    public Vector2 ChildOffset
    {
        get => OffsetForAllChilds;
        set => OffsetForAllChilds = value;
    }

    public Vector2 ChildOffsetOpened
    {
        get => OffsetForAllChildsOpened;
        set => OffsetForAllChildsOpened = value;
    }

    public void InitCard(int id, bool isOpen, int suit, int rank)
    {
        Id = id;
        IsOppened = isOpen;
        Suit = suit;
        Rank = rank;
        if (!IsRoot)
        {
            OpenCard(isOpen);
        }

        GetComponent<CardHeader>()?.Init(id, this);
        Image = GetComponent<CardImage>();
        Image?.SetCard(this);
        GameObject.Name = "Card id: " + id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        TargetID = 0;
        IsSetup = true;
    }

    public void AttachListener() => (GetComponent<CardTouchHandler>() ?? AddComponent<CardTouchHandler>()).Init(this);

    public void OpenCard(bool open)
    {
        if (IsTurning && open)
        {
            return;
        }

        IsOppened = open;
        ShowSide(open);
        if (!open)
        {
            IsTurning = false;
            turnPhase = 1f;
            SetFlipScale(1f);
        }
    }

    /// <summary>An animated turn face up (whatever is asked); before the table is laid out the card opens at once.</summary>
    public void OpenCardAnim(bool open)
    {
        if (Table is not { LoadSuccess: true } || IsOppened)
        {
            OpenCard(true);
            return;
        }

        IsTurning = true;
    }

    /// <summary>A turn under way ends at once, face up: the player has already put a hand on the card.</summary>
    public void FinishTurn()
    {
        if (!IsTurning)
        {
            return;
        }

        IsOppened = true;
        ShowSide(true);
        turnPhase = 1f;
        IsTurning = false;
        SetFlipScale(1f);
    }

    protected override void Update()
    {
        if (!IsTurning)
        {
            return;
        }

        turnPhase -= World.Clock.DeltaTime * TurnSpeed;
        if (turnPhase > 0f)
        {
            SetFlipScale(turnPhase);
            return;
        }

        if (!IsOppened)
        {
            IsOppened = true;
            ShowSide(true);
            // Its column is spaced anew: the step onto a face-up card is the long one.
            if (Table is { SuppressBoardChecks: false } table && GetRootCard().IsTableu)
            {
                table.RespaceColumns();
            }
        }

        SetFlipScale(-turnPhase);
        if (turnPhase < -1f)
        {
            turnPhase = 1f;
            IsTurning = false;
            SetFlipScale(1f);
        }
    }

    private void ShowSide(bool face)
    {
        FaceImage?.GameObject.SetActive(face);
        BackImage?.GameObject.SetActive(!face);
    }

    private void SetFlipScale(float x)
    {
        var scale = new Vector2(Math.Clamp(x, 0f, 1f), 1f);
        if (FaceImage is not null)
        {
            FaceImage.Transform.LocalScale = scale;
        }

        if (BackImage is not null)
        {
            BackImage.Transform.LocalScale = scale;
        }
    }
}

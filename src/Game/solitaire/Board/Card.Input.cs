namespace Zestra.Solitaire;

// Taking a card, choosing where it goes, and letting it go. A destination is chosen either by overlapping it during a drag,
// or beforehand by the hint search, which is how a tap moves a card.
public sealed partial class Card
{
    private const float ReturnSeconds = 0.3f;
    private const float FoundationFlashDelay = 0.3f;

    /// <summary>How far the pointer travels, in design units, before a press counts as a drag.</summary>
    private const float DragDistance = 16;

    /// <summary>The share of the way to the pointer that a dragged card covers in a frame.</summary>
    public float fingerMoveLerp = 0.3f;

    /// <summary>The collider of the destination chosen last.</summary>
    public BoxCollider? targetBody;

    public Vector3 newPos;
    public int newcol;
    public AddKind WhichKindOfAdd;

    /// <summary>The tag of the destination chosen last.</summary>
    public string PreviousTag = "";

    /// <summary>The card follows the pointer.</summary>
    public bool m_Isclicked;

    /// <summary>The card is being carried, alone or in a run.</summary>
    public bool isclicked_Bygroup;

    private Vector2 pressedAt;

    /// <summary>Whether the hint search found a move for it that is worth making.</summary>
    public bool HasHint => WhichKindOfAdd >= AddKind.FoundationByHint;

    public void OnPointerDown()
    {
        if (!Board.IsCanMove())
        {
            Board.StopHint();
            return;
        }

        Board.m_cardOnPointer = true;
        if (!isBack && !Board.isTouchCardDown)
        {
            Take();
        }

        Board.OnDragCard(this);
    }

    public void OnPointerUp()
    {
        Board.m_cardOnPointer = false;
        if (m_Isclicked)
        {
            Board.isTouchCardUp = true;
            AimAtWhatIsTouched();
            m_Isclicked = isclicked_Bygroup = false;
            if (isLock)
            {
                ReleaseRun();
            }
            else
            {
                TotalAdd();
                ReturnToRest();
            }
        }

        Board.CheckAfterRelease();
    }

    /// <summary>Chooses what the dragged card has just met as its destination, if it may go there.</summary>
    public void OnTargetOverlap(BoxCollider other)
    {
        if (!m_Isclicked)
        {
            return;
        }

        if (other.Node.Get<Card>() is { isLock: false } card)
        {
            var onFoundationSide = Board.IsOnFoundationSide(card.temp_Pos);
            if (onFoundationSide && !isLock && Value.Follows(card.Value))
            {
                Aim(card, AddKind.FoundationByOverlap);
            }
            else if (Board.IsInTableau(card.temp_Pos) && Value.StacksOn(card.Value))
            {
                Aim(card, AddKind.TableauByOverlap);
            }
        }
        else if (other.Node.Get<Horizontal>() is { isLock: false } column && Value.IsKing && col != column.col)
        {
            Aim(column, AddKind.TableauByOverlap);
        }
        else if (other.Node.Get<Target>() is { isLock: false } foundation && Value.IsAce)
        {
            Aim(foundation, AddKind.FoundationByOverlap);
        }
    }

    /// <summary>Chooses the place on another card.</summary>
    public void Aim(Card below, AddKind kind) => Aim(Board.PlaceOn(below), below.col, below.mBody, kind);

    /// <summary>Chooses an empty pile.</summary>
    public void Aim(PileMarker marker, AddKind kind) => Aim(marker.temp_Pos, marker.col, marker.Body, kind);

    /// <summary>Makes the chosen move: a drop only while the card touches its target, a hinted move only away from it.</summary>
    public void TotalAdd()
    {
        if (targetBody is null || isLock)
        {
            return;
        }

        switch (WhichKindOfAdd, Touches: mBody.IsTouching(targetBody))
        {
            case (AddKind.TableauByOverlap, true) or (AddKind.TableauByHint, false):
                AddToHorizontal(newPos, newcol);
                break;
            case (AddKind.FoundationByOverlap, true) or (AddKind.FoundationByHint, false):
                AddToTarget(newPos, newcol);
                break;
        }
    }

    /// <summary>Forgets the chosen destination.</summary>
    public void ResetCard() => (newPos, newcol, WhichKindOfAdd) = (temp_Pos, col, AddKind.None);

    public void AddToHorizontal(Vector3 position, int column)
    {
        Leave(UndoKind.Single, position, column);
        Board.AddToHorizontal(this, column - 1);
    }

    public void AddToTarget(Vector3 position, int column)
    {
        Leave(UndoKind.Single, position, column);
        Action<Card> place = (column - CardRules.ColumnCount) switch
        {
            2 => Board.AddToTarget2,
            3 => Board.AddToTarget3,
            4 => Board.AddToTarget4,
            _ => Board.AddToTarget1,
        };
        place(this);

        var flash = Board.MarkerOf(column).Node.Require<Animator>();
        Tween.After(FoundationFlashDelay, () => flash.Play(Target.PutOnTarget)).TiedTo(flash);
    }

    public void AddToHorizontalByMagic(Vector3 position, int column)
    {
        Leave(UndoKind.Magic, position, column);
        Board.AddToHorizontal(this, column - 1);
    }

    /// <summary>Places the card that Magic has pulled, and goes on as after a release.</summary>
    public void OnMagicByMagic(Vector3 position, int column)
    {
        AddToHorizontalByMagic(position, column);
        Layer = CardLayers.Drag;
        ReturnToRest();
        Board.CheckAfterRelease();
    }

    /// <summary>Scores a single placement by the pile that the card is about to leave.</summary>
    public void CheckScoreBefore(bool towardsFoundation)
    {
        var score = ScoreController.Instance;
        if (CardRules.IsTableau(col) && Board.CardUnder(this) is { isBack: true })
        {
            score.OnOpenCard();
        }

        Action? points = (col, towardsFoundation) switch
        {
            (CardRules.NoColumn, true) => score.OnCards2Target,
            (CardRules.NoColumn, false) => score.OnCards2Horizontal,
            ( < CardRules.FirstFoundation, true) => score.OnHorizontal2Target,
            ( >= CardRules.FirstFoundation, false) => score.OnTarget2Horizontal,
            _ => null,
        };
        points?.Invoke();
    }

    protected override void OnFrame()
    {
        if (!m_Isclicked)
        {
            return;
        }

        Node.KillTweens();
        Node.Position = Vector3.Lerp(Node.Position, CardController.PointerPosition, fingerMoveLerp);
        if (Vector2.Distance(Input.PointerPosition, pressedAt) > DragDistance)
        {
            ShapeBody(CardBodies.Dragged);
        }
    }

    private void Aim(Vector3 position, int column, BoxCollider body, AddKind kind)
    {
        (newPos, newcol, targetBody, WhichKindOfAdd) = (position, column, body, kind);
        PreviousTag = kind is AddKind.FoundationByOverlap or AddKind.TableauByOverlap ? body.Node.Tag : Tag;
    }

    /// <summary>A pile that was only brushed on the way must not take the place of the one that the card is dropped on.</summary>
    private void AimAtWhatIsTouched()
    {
        if (!mBody.IsTouching(targetBody))
        {
            foreach (var other in mBody.Touching)
            {
                OnTargetOverlap(other);
            }
        }
    }

    private void Take()
    {
        if (isLock && !CardRules.IsTableau(col))
        {
            return;
        }

        Input.TakeDrag();
        Board.isTouchCardDown = true;
        m_Isclicked = isclicked_Bygroup = true;
        pressedAt = Input.PointerPosition;
        Layer = CardLayers.Drag;
        ShapeBody(CardBodies.Pressed);
        if (isLock)
        {
            (Board.isclicked, Board.m_ColIsChoose, Board.theObjectChoose) = (true, col, this);
            Board.SwitchCanvasGroupCard();
        }
    }

    /// <summary>Unlike a single card, a run need not touch its destination any more.</summary>
    private void ReleaseRun()
    {
        Board.isclicked = false;
        if (targetBody is not null)
        {
            Board.targetCol = targetBody.Node.Get<Card>()?.col ?? newcol;
            if (Board.IsInTableau(Node.Position) && PreviousTag != Target.Tag && col != newcol)
            {
                Board.AddGroupCardToHorizontal();
            }
        }

        Board.MoveGroupCardBackToTempPos();
    }

    private void ReturnToRest()
    {
        SwitchLayerBackAfterMoveCardBack(ReturnSeconds);
        ResetCard();
    }

    private void SwitchLayerBackAfterMoveCardBack(float seconds)
    {
        FlyHome(seconds);
        Board.EndTouchSoon();
    }

    /// <summary>Records and scores a move, and takes the destination as the card's own place.</summary>
    private void Leave(UndoKind kind, Vector3 position, int column)
    {
        Board.AddToUndoArray(this, temp_Pos, SortingOrder, kind, ScoreController.Instance.Score.Value);
        CheckScoreBefore(CardRules.IsFoundation(column));
        (temp_Pos, col) = (position, column);
    }
}

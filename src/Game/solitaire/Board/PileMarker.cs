namespace Zestra.Solitaire;

/// <summary>The place of a pile on the table, onto which its first card is dropped.</summary>
public abstract class PileMarker : Component
{
    /// <summary>The column code of its pile.</summary>
    public int col;

    /// <summary>The marker accepts no card, since one lies on it.</summary>
    public bool isLock;

    public Vector3 temp_Pos => Node.Position;

    public BoxCollider Body => Node.Require<BoxCollider>();
}

/// <summary>The marker of a tableau column.</summary>
public sealed class Horizontal : PileMarker
{
    public const string Tag = "Horizontal";

    protected override void OnFirstFrame() => isLock = true;
}

/// <summary>The marker of a foundation.</summary>
public sealed class Target : PileMarker
{
    public const string Tag = "Target";
    public const string PutOnTarget = "PutOnTarget";

    protected override void OnFirstFrame() => isLock = false;
}

namespace Game.UI;

/// <summary>Keeps an element of the interface over a moving object. Both are seen through the one view of the stage.</summary>
public sealed class UIFollow : Component
{
    public Node? original;
    public Node? target;
    public Vector3 worldOffset = new(0, 0.5f, 0);

    protected override void OnCreate() => original = Node.Find("Character1_Head") ?? original;

    protected override void OnLateFrame()
    {
        if (target is not null && original is not null)
        {
            target.Position = (original.Position + worldOffset) with { Z = target.Position.Z };
        }
    }
}

/// <summary>The label that follows a player, with a count on it.</summary>
public sealed class FollowPlayer : Component
{
    public required Node contentObj;
    public required Text amountLabel;

    public void UpdateFollowAmountUI(int amount) => amountLabel.Value = $"{amount}";

    public void EnableFollowerPlayer(bool shown) => contentObj.SetActive(shown);

    protected override void OnCreate() => UpdateFollowAmountUI(0);
}

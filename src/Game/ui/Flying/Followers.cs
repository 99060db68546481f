namespace Game.UI;

/// <summary>Keeps an element of the interface over a moving object.</summary>
public sealed class UIFollow : Component
{
    /// <summary>Sees the object, in a view that fills the screen. Without one the object lies flat on the stage.</summary>
    public Camera? mainCamera;

    /// <summary>Sees the element. Without one the element lies flat on the stage.</summary>
    public Camera? uiCamera;

    public Node? original;
    public Node? target;
    public Vector3 worldOffset = new(0, 0.5f, 0);

    protected override void OnCreate() => original = Node.Find("Character1_Head") ?? original;

    protected override void OnLateFrame()
    {
        if (target is not null && original is not null)
        {
            target.Position = (SeenAt(original) + worldOffset) with { Z = target.Position.Z };
        }
    }

    private Vector3 SeenAt(Node followed) =>
        mainCamera is null ? followed.Position : Camera.Reproject(followed.LocalToWorld.Translation, mainCamera, uiCamera);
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

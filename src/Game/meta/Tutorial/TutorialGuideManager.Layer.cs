namespace Zestra.Meta;

// The tutorial's own layer: the mask, the lifted targets, the hand and the content panel.
public sealed partial class TutorialGuideManager
{
    /// <summary>The parent of lifted targets. Its first child is the mask.</summary>
    public required Node renderRoot;

    public required Node hand;
    public required Image mask;
    public required Node contentPanel;
    public required Text contentText;

    /// <summary>Sees the tutorial layer. Without one the layer lies flat on the stage.</summary>
    public Camera? renderCamera;

    /// <summary>The depth that lifted targets are given.</summary>
    public float distance;

    public float delayExitContentTime = 0.5f;
    public bool useOpaqueMask;

    private const int AboveTheMask = 1;

    private ITutorialItem? currentProcessingItem;
    private Color originalMaskColor;
    private Routine? pendingExit;

    /// <summary>The place on the tutorial layer that shows where a camera sees a position.</summary>
    public Vector3 TransformPosition(Camera? camera, Vector3 position) =>
        Camera.Reproject(position, camera, renderCamera) with { Z = distance };

    /// <summary>Lifts a target over the mask, and points the hand at it.</summary>
    public void SetPositionData(Vector3 position, Node target)
    {
        SetPositionIgnoreHand(position, target, beforeContent: false);
        hand.Position = position;
        if (!hand.ActiveSelf)
        {
            hand.SetActive(true);
            mask.Node.SetActive(true);
        }
    }

    /// <param name="beforeContent">Puts the target in front of the content panel too.</param>
    public void SetPositionIgnoreHand(Vector3 position, Node target, bool beforeContent)
    {
        if (target.Parent != renderRoot)
        {
            target.SetParent(renderRoot);
            target.SiblingIndex = beforeContent ? int.MaxValue : AboveTheMask;
            target.LocalScale = Vector3.One;
            Utils.SetTargetLayer(target, renderRoot.Layer);
        }

        target.Position = position;
    }

    public void DisableHand()
    {
        hand.SetActive(false);
        mask.Node.SetActive(false);
    }

    public void EnableTransparenMask(bool transparent) => mask.Color = transparent ? mask.Color.WithAlpha(0) : originalMaskColor;

    /// <summary>Shows a target's text.</summary>
    public void EnableContentPanel(ITutorialItem item)
    {
        currentProcessingItem = item;
        contentPanel.SetActive(true);
        SetPanelCatchesPointer(true);
        contentText.Value = Localization.Text(item.Content);
        DisableHand();
        SetPanelOpen(true);
        if (item.EnableHightLight)
        {
            item.EnableHightLight = true;
        }
    }

    /// <summary>Dismisses the text; the step goes on when the panel has had time to close.</summary>
    public void DelayExitContentPanel()
    {
        SetPanelOpen(false);

        // It is on its way out, so a press is meant for what lies beneath it.
        SetPanelCatchesPointer(false);
        pendingExit?.Stop();
        pendingExit = StartRoutine(async token =>
        {
            await Wait.Seconds(delayExitContentTime, token);
            ExitContentPanel();
        });
    }

    private void SetPanelCatchesPointer(bool catches) => contentPanel.Get<CanvasGroup>()?.CatchesPointer = catches;

    private void SetPanelOpen(bool open) => contentPanel.GetInChildren<Animator>()?.SetBool(ScreenManagerEx.OpenParameter, open);

    private void ExitContentPanel()
    {
        contentPanel.SetActive(false);
        if (currentProcessingItem is not { } item)
        {
            return;
        }

        currentProcessingItem = null;
        if (item.EnableHightLight)
        {
            item.EnableHightLight = false;
        }
        else
        {
            item.EnableTutorial = true;
        }

        CompleteIfOnlyText(item, force: true);
    }
}

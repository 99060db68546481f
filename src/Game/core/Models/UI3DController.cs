/*
 * Takes items through two stages. OnFrame loads for one queued item at a time: one call starts the
 * request, a later one finds it completed and passes the model to Receive, which places it
 * switched off under itemParent. OnLateFrame, while startRender is set, picks a dirty item and
 * poses it, so that the camera draws its model into its texture. An item thus moves from
 * pendingLoadItems to itemList and then swapItemList, and UnregisterItem withdraws it at any of
 * these points.
 */
namespace Tolvane;

/// <summary>
/// The studio in which models are photographed for the interface. One camera serves every <see cref="UI3DModelItem"/>:
/// the models are loaded one after the other, and one that needs it is rendered in each frame.
/// </summary>
public sealed class UI3DController : Component
{
    public required Camera targetCamera;
    public required Node itemParent;
    public string BasePath = "";
    public bool startRender;

    private static UI3DController? instance;

    private readonly List<UI3DModelItem> pendingLoadItems = [];
    private readonly List<UI3DModelItem> itemList = [];
    private readonly List<UI3DModelItem> swapItemList = [];
    private (string Name, Task<object?> Load)? resourceRequest;
    private UI3DModelItem? preRenderItem;
    private UI3DModelItem? pendingItem;

    static UI3DController() => Statics.Track(typeof(UI3DController));

    public static UI3DController? Instance => Stage.Locate(ref instance, "Can not find UI3DController instance");

    /// <summary>Queues an item for the loading of its model.</summary>
    public void RegisterItem(UI3DModelItem item)
    {
        // An item already queued keeps its place, since its name is read only in OnFrame. Any
        // other first gives up its old model and its place in the other lists.
        if (!pendingLoadItems.Contains(item))
        {
            UnregisterItem(item);
            pendingLoadItems.Add(item);
        }
    }

    public void UnregisterItem(UI3DModelItem item)
    {
        pendingLoadItems.Remove(item);
        itemList.Remove(item);
        swapItemList.Remove(item);
        AddressUtil.ReleaseInstance(item.targetItem);
        item.targetItem = null;
        // Forgetting the request keeps its result from being given to the next item.
        if (pendingItem == item)
        {
            (pendingItem, resourceRequest) = (null, null);
        }

        // The camera must let go of the texture here, because a destroyed item disposes it right
        // after unregistering.
        if (preRenderItem == item)
        {
            (preRenderItem, targetCamera.TargetTexture) = (null, null);
        }
    }

    protected override void OnCreate() => instance = this;

    protected override void OnFrame()
    {
        pendingItem ??= pendingLoadItems.FirstOrDefault();
        if (pendingItem is not { ModelAssetName: { Length: > 0 } name } item)
        {
            return;
        }

        // With an empty BasePath, "/Cat" becomes "Cat".
        var path = $"{BasePath}/{name}".TrimStart('/');
        // If the item's name changed during the load, the old request is dropped and one for the
        // new name begins.
        if (resourceRequest is not { } request || request.Name != name)
        {
            resourceRequest = (name, Assets.LoadResourceAsync(path));
        }
        else if (request.Load.IsCompleted)
        {
            (pendingItem, resourceRequest) = (null, null);
            pendingLoadItems.Remove(item);
            Receive(item, path, Finished.ResultOf(request.Load) as Template);
            Assets.ReleaseUnused();
        }
    }

    protected override void OnLateFrame()
    {
        if (startRender && NextDirtyItem() is { } item)
        {
            Pose(item);
        }
    }

    private void Receive(UI3DModelItem item, string path, Template? model)
    {
        if (model is null)
        {
            Log.Error($"No model at \"{path}\".");
            // The item has left the queue by now, so it is tried again only once it is registered
            // anew.
            return;
        }

        item.targetItem = ModelPlacement.Put(model, itemParent, RenderLayers.NumberOf(targetCamera.Layer)).Inactive();
        item.IsDirty = true;
        itemList.Add(item);
    }

    /// <summary>Those that have had their turn wait in the swap list until no other item needs one.</summary>
    private UI3DModelItem? NextDirtyItem()
    {
        // Say A and B are dirty. A is posed and gets dirty again, yet B comes next; only then does
        // the swap list return and A have another turn.
        if (!itemList.Exists(item => item.IsDirty))
        {
            itemList.AddRange(swapItemList);
            swapItemList.Clear();
        }

        return itemList.Find(item => item.IsDirty);
    }

    private void Pose(UI3DModelItem item)
    {
        // The last model goes off before the next goes on, so that the two do not share a picture.
        // This also holds when both are the same item.
        preRenderItem?.targetItem?.SetActive(false);
        targetCamera.TargetTexture = item.sourceTexture;
        targetCamera.Node.SetActive(true);
        item.IsDirty = false;
        item.targetItem?.SetActive(true);
        preRenderItem = item;
        itemList.Remove(item);
        swapItemList.Add(item);
    }
}

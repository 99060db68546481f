/*
 * Swaps the model under a node when its name changes, either at once or through AsyncController.
 * Both ways end in Show, which drops the old model, places the new one through ModelPlacement,
 * collects its renderers with the materials they came with, and raises a ModelChangeEvent. The
 * field loadingModelName names a load in flight and loadedModelName the model on show; comparing
 * them with modelName decides whether work is needed. A change of material needs no reload, as it
 * goes straight to the collected renderers.
 */
namespace Tolvane;

/// <summary>Shows one packaged model, chosen by name, under its node, perhaps in another material than its own.</summary>
public sealed class ModelLoaderHelper : Component
{
    public bool asyncMode;
    public bool enableMaterial;
    public string renderLayerName = RenderLayers.Default;
    public Material[] materials = [];

    private readonly Dictionary<string, Material> materialDic = [];
    private List<MeshRenderer> modelRenders = [];
    private List<Material> defaultMats = [];
    private Node? modelObject;
    private string? loadedModelName;
    private string? loadingModelName;
    private string? modelName;
    private string? materialName;

    public string? ModelName
    {
        get => modelName;
        set
        {
            modelName = value;
            RefreshModel();
        }
    }

    public string? MaterialName
    {
        get => materialName;
        set
        {
            materialName = value;
            ApplyMaterial();
        }
    }

    /// <summary>
    /// Brings the shown model in line with <see cref="ModelName"/>. Before the helper is on the stage, that waits.
    /// </summary>
    public void RefreshModel()
    {
        if (Node is null || (loadingModelName is not null && loadingModelName == modelName))
        {
            return;
        }

        // A load that is still under way would otherwise end after this change, and undo it.
        StopLoading();
        if (string.IsNullOrEmpty(modelName))
        {
            DropModel();
        }
        else if (!asyncMode || !Node.IsActive)
        {
            // An inactive node is served at once, even in async mode. The loaded name is not
            // compared here, so each refresh builds the model anew.
            Show(modelName, Assets.LoadResource(modelName) as Template);
        }
        else if (modelName != loadedModelName)
        {
            // With A on show and B loading, setting the name back to A has already stopped B
            // above, and A simply stays.
            StartRoutine(token => ChangeLater(modelName, token));
        }
    }

    /// <summary>
    /// A later material of the same name replaces an earlier one.
    /// </summary>
    protected override void OnCreate() => Array.ForEach(materials, material => materialDic[material.Name] = material);

    protected override void OnEnable() => RefreshModel();

    protected override void OnDisable() => StopLoading();

    private void StopLoading()
    {
        StopRoutines();
        // Without this, enabling the component again would take the stopped load for one still
        // running and return early.
        loadingModelName = null;
    }

    private async Task ChangeLater(string name, CancellationToken token)
    {
        loadingModelName = name;
        var operation = new AsyncController.ResourceLoadOperation(name, typeof(Template));
        AsyncController.Instance.Add(operation);
        await Wait.Until(() => operation.IsDone, token);
        // Cleared before Show, so that after a missing model a refresh for the same name can try
        // again.
        loadingModelName = null;
        Show(name, operation.GetAsset<Template>());
    }

    private void Show(string name, Template? model)
    {
        if (model is null)
        {
            Log.Error($"No model at \"{name}\".");
            // The model shown before stays in place, with its name.
            return;
        }

        DropModel();
        (modelObject, loadedModelName) = (ModelPlacement.Put(model, Node, RenderLayers.NumberOf(renderLayerName)), name);
        modelRenders = modelObject.GetAllInChildren<MeshRenderer>();
        // Taken before ApplyMaterial overwrites them, and in the order of modelRenders, because
        // the two lists are matched by index.
        defaultMats = modelRenders.ConvertAll(renderer => renderer.Material);
        ApplyMaterial();
        EventManager.Instance?.TriggerEvent(new ModelChangeEvent(modelObject));
    }

    private void DropModel()
    {
        AddressUtil.ReleaseInstance(modelObject);
        (modelObject, loadedModelName, modelRenders, defaultMats) = (null, null, [], []);
    }

    private void ApplyMaterial()
    {
        if (!enableMaterial || string.IsNullOrEmpty(materialName))
        {
            return;
        }

        foreach (var (index, renderer) in modelRenders.Index())
        {
            // One named material goes on every renderer; a name that is not in the dictionary
            // gives each renderer its own material back.
            renderer.Material = materialDic.GetValueOrDefault(materialName) ?? defaultMats[index];
        }
    }
}

/// <summary>How a loaded model enters the scene.</summary>
internal static class ModelPlacement
{
    /// <summary>Builds a model on a render layer, exactly where its parent is.</summary>
    public static Node Put(Template model, Node parent, int layer)
    {
        var node = parent.AddChild(model.Build());
        (node.LocalPosition, node.LocalRotation, node.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
        Utils.SetTargetLayer(node, layer);
        return node;
    }
}

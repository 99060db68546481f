using Zestra.Tests.DataBinding;

namespace Zestra.Tests.Core;

public sealed class ModelTests : BoundViewTest
{
    private readonly List<string> shown = [];

    [Fact]
    public void A_load_in_the_background_happens_once_and_yields_to_a_later_name()
    {
        var loader = ShowLoader(new() { asyncMode = true });
        loader.ModelName = loader.ModelName = "samples/gem";
        Host.Step(5);
        loader.ModelName = "samples/gem";
        Host.Step(5);
        loader.ModelName = "samples/coin";
        Host.Step();
        loader.ModelName = "samples/gem";
        Host.Step(5);
        Assert.Equal(["gem"], shown);

        Model.Word = "crown";
        Model.Word = "";
        Host.Step(5);
        Assert.Empty(loader.Node.Children);
        Assert.Empty(Host.Errors);
    }

    [Theory]
    [InlineData("nothing", false)]
    [InlineData("nothing", true)]
    [InlineData("../samples/coin", false)]
    public void A_path_without_a_model_is_logged_and_leaves_the_shown_one(string name, bool asyncMode)
    {
        Model.Word = "gem";
        var loader = ShowLoader(new() { asyncMode = asyncMode });
        Host.Step(5);
        Model.Word = name;
        Host.Step(5);
        AssertOnlyError("No model at");
        Assert.Equal("gem", Assert.Single(loader.Node.Children).Name);
    }

    [Fact]
    public void An_unknown_material_gives_the_present_model_its_own_back()
    {
        (Model.Word, Model.Thing) = ("gem", "Jade");
        var loader = ShowLoader(new() { enableMaterial = true, materials = [new("Jade", Theme.Felt)] });
        Model.Word = "coin";
        Assert.Equal(["Jade", "Jade"], Materials());
        Model.Thing = "Tin";
        Assert.Equal(["Rim", "Face"], Materials());

        IEnumerable<string> Materials() => loader.Node.GetAllInChildren<MeshRenderer>().Select(part => part.Material.Name);
    }

    [Fact]
    public void Every_item_gets_its_picture_whatever_happens_to_the_others()
    {
        Host.Step();
        var camera = Stage.Add(new Node("Camera").Placed(0, 0, -2).Inactive()).Add(new Camera());
        var studio = Stage.Add(new Node("Studio"));
        studio.Add(new UI3DController { targetCamera = camera, itemParent = studio, BasePath = "samples", startRender = true });
        var (gone, missing, coin, bound) = (Item("fir"), Item("nothing"), Item("coin"), Item(null));
        Model.Word = "gem";
        Show(gone.Node, missing.Node, coin.Node, bound.Node.With(new UI3DModelItemBinder { modelNamePath = nameof(Model.Word) }));
        gone.Node.Destroy();
        Host.Step(12);
        AssertOnlyError("No model at");
        Assert.Equal((true, false), (IsGolden(coin), IsGolden(bound)));

        Model.Word = "coin";
        Host.Step(5);
        Assert.True(IsGolden(bound));
        Assert.Equal(2, studio.Children.Count);

        static UI3DModelItem Item(string? name) =>
            new Node().With(new RawImage()).Add(new UI3DModelItem { ModelAssetName = name });

        static bool IsGolden(UI3DModelItem item)
        {
            using var pixels = item.sourceTexture.Pixels!.PeekPixels();
            return pixels.GetPixelColor(50, 50) is var color && color.Red > color.Blue;
        }
    }

    private ModelLoaderHelper ShowLoader(ModelLoaderHelper loader)
    {
        Host.Step();
        Stage.Add<EventManager>("Events").AddListener<ModelChangeEvent>(change => shown.Add(change.obj!.Name));
        Show(new Node("Loader").With(loader).With(new ModelLoaderHelperBinder
        {
            path = nameof(Model.Word),
            materialPath = nameof(Model.Thing),
            assetRootPath = "samples",
        }));
        return loader;
    }
}

/*
 * Builds small scenes of models, a bent road and full-screen filters, and takes pictures of them.
 * Models and BentRoad need only a bare host and put up their own window, whereas Filters lays its
 * effects over a running game. The helpers at the end make the cameras, views, models and ground
 * that the scenes are put together from. Showcase is the view model behind the Models window,
 * whose binders find its properties by name.
 */
using static Zestra.Scenes.Kit;

namespace Zestra.Workbench;

/// <summary>Models, and the effects that work on cameras.</summary>
internal static class CameraScreens
{
    /// <summary>
    /// Folder of the sample models, used both as the root path of the binders and as the prefix in
    /// Model.
    /// </summary>
    private const string Samples = "samples";

    /// <summary>
    /// Shows three ways to drive a model on one stage, and one studio camera that serves three
    /// portraits. The stage camera and the loaders share the layer "Stage", while the studio camera
    /// has a layer of its own.
    /// </summary>
    [Screens(Samples = true)]
    public static void Models(Gallery gallery)
    {
        using var host = gallery.Prepared(new HeadlessHost());
        var showcase = new Showcase();
        var stage = new Camera { FieldOfView = 28, Layer = "Stage" };
        var studio = new Camera { FieldOfView = 20, Layer = "Studio" };
        // Not kinematic, so that the torque given below can turn it.
        var body = new TumblingBody { IsKinematic = false };
        var sway = new UI3DModelFloat { duration = 3, xOffset = 0.15f, curve = Curve.Smooth((0, -1), (0.5f, 1), (1, -1)) };
        // The name has to agree with Showcase.Material, by which the binder picks the material.
        // Only the gem's loader enables materials, so the coin and the crown keep their own.
        Material[] ruby = [new("Ruby", Theme.Danger.Lighter(0.1f))];
        // The order of the children matters to the compiler: the studio node is built first and
        // hands out the turntable, which the controller after it takes as the parent of its items.
        // Showing comes last and ties the binders of the finished tree to the showcase.
        Stage.Add(Window("Models",
            Backdrop("tables/emerald"),
            Eye(stage, 0, -5, 0).With(new CameraColorBinder { path = nameof(showcase.Background) }),
            Loader(nameof(showcase.Coin), new()).Placed(-1.25f, 0, 0).With(body),
            new Node("Float", Tilted(Loader(nameof(showcase.Crown), new() { asyncMode = true }))).With(sway),
            Tilted(Loader(nameof(showcase.Gem), new() { enableMaterial = true, materials = ruby })).Placed(1.25f, 0, 0),
            Eye(studio, 0, -4, 0).Inactive(),
            Tilted(new Node("Studio")).As(out var turntable),
            new Node().With(
                new UI3DController { targetCamera = studio, itemParent = turntable, BasePath = Samples, startRender = true }),
            Dialog(Plain("Models"), null,
                View(stage, Theme.DialogContentWidth, 320),
                Paragraph(Plain("One tumbles, one floats, one wears another material."), Lettering.Note),
                Row(16, Portrait(nameof(showcase.Coin)), Portrait(nameof(showcase.Crown)), Portrait(nameof(showcase.Gem))),
                Paragraph(Plain("One camera takes these pictures in turn."), Lettering.Note))).Showing(showcase));

        // Given once the body is on the stage and before time passes, so that the picture catches
        // the coin in mid-tumble.
        body.AddTorque(new Vector3(30, -60, 20));
        host.Pass(0.7f);
        gallery.Take(host, "models");

        // The path is both the node's name and the name of the Showcase property that holds the
        // model's name, as "Coin" leads to "coin".
        static Node Loader(string path, ModelLoaderHelper loader)
        {
            const string material = nameof(Showcase.Material);
            loader.renderLayerName = "Stage";
            return new Node(path).With(loader)
                .With(new ModelLoaderHelperBinder { path = path, materialPath = material, assetRootPath = Samples });
        }

        // Turns the node a little down and aside, so that a model is not seen flat from the front.
        static Node Tilted(Node node) => node.Also(_ => node.LocalEulerAngles = new Vector3(-20, -14, 0));

        // A tile with a picture of one model above its label; the binder takes the model's name
        // from the Showcase property called path.
        static Node Portrait(string path) => Plate(Theme.TileSurface, 176, 192,
            new Node("Model").Sized(126, 126).At(0, 22).With(new RawImage()).With(new UI3DModelItem())
                .With(new UI3DModelItemBinder { modelNamePath = path }),
            Label(Plain(path), Lettering.Strong, 160).At(0, -58));
    }

    /// <summary>
    /// Bends a straight road through a controller and an animator, with a badge that follows the
    /// runner on the interface.
    /// </summary>
    [Screens(Samples = true)]
    public static void BentRoad(Gallery gallery)
    {
        using var host = gallery.Prepared(new HeadlessHost());
        var camera = new Camera { FieldOfView = 62, BackgroundColor = Theme.Sky };
        var bend = new BendController { bendSize = new Vector2(0, -7), bendBias = new Vector2(3, 3) };
        // Once "Horizontal" is above 0, the clip "Right" raises the sideways bend from 0 to 9 in
        // half a second. The downward bend of -7 is not animated.
        var steering = new Animator(
                new AnimationClip("Straight"),
                new AnimationClip("Right").Track(Curve.Smooth((0, 0), (0.5f, 9)), value => bend.bendSize.X = value))
            .When("Straight", "Right", self => self.GetInt("Horizontal") > 0);
        var runner = Model("crown").Placed(0, 0.4f, 1).With(new Node("Character1_Head").Placed(0, 0.5f, 0));
        var badge = Badge(Plain());
        // Needs a badge that already contains a Text, which is why the badge is made with an empty
        // one.
        var label = new FollowPlayer { contentObj = badge, amountLabel = badge.GetInChildren<Text>()! };
        Stage.Add(Window("Road",
            Eye(camera, 3.4f, -5, 14).Also(eye => eye.Tag = Camera.MainTag).With(new FitScrrenScaleWithCamera()),
            new Node("Bend").With(bend).With(steering)
                .With(new RenderController { bendController = bend, bendAnimator = steering }),
            Landscape(),
            runner.With(new UIFollow { mainCamera = camera, target = badge, worldOffset = new Vector3(0, 0.3f, 0) }),
            Group("View").With(new CameraView(camera)),
            badge.With(label),
            Ribbon(Plain("A bent world")).At(Anchor.Top, 0, -160)));

        label.UpdateFollowAmountUI(12);
        // The controller is part of the window, so this has to follow Stage.Add. The 0.6 seconds
        // after it outlast the clip's half second, so the picture shows the full bend.
        RenderController.Instance!.SetBendDirection(RenderController.BendDirection.Right);
        host.Pass(0.6f);
        gallery.Take(host, "bend");
    }

    /// <summary>
    /// Takes the frosted glass first and clears it away, then takes the gray effect at two
    /// strengths over the same game.
    /// </summary>
    [Screens(Samples = true)]
    public static void Filters(Gallery gallery)
    {
        using var game = gallery.Prepared(Headless.Start());
        game.Pass(1);
        var eye = UICamera.Instance!;
        eye.usePostprocessRT = true;
        var pane = Stage.Add(Overlay(new Node("Glass").Sized(640, 560).At(0, 150)
            .With(new RawImage { CornerRadius = 40 }).With(new UIFrostedGlass())
            .With(new Box(new(Theme.Night.WithAlpha(0.12f)) { Radius = 40, Rim = Color.White.WithAlpha(0.7f), RimWidth = 3 }))
            .With(Column(24, Picture("items/trophy", 192), Label(Plain("Frosted glass"), Lettering.Banner, 560)))));
        gallery.Take(game, "frosted-glass");
        // Both the pane and the camera's setting are undone, so that the gray pictures do not
        // carry the glass.
        pane.Destroy();
        eye.usePostprocessRT = false;

        // The camera sees the interface too, as the gray has to cover the game's screens. At a
        // blend of 0.55 the first picture shows the effect partway; the second raises it to 1.
        var (camera, gray) = (new Camera { SeesInterface = true }, new ScreenGrayEffect { blend = 0.55f });
        Stage.Add(Overlay(Group("View").With(new CameraView(camera)).With(camera).With(gray)));
        gray.Init();
        gallery.Take(game, "gray-circle");
        gray.blend = 1;
        gray.ChangeToGray();
        gallery.Take(game, "gray");

        static Node Overlay(Node content) => Group("Effect", content).With(DebugWindow.Overlay());
    }

    /// <summary>
    /// Depth is the z coordinate, so -5 stands five units in front of models placed at 0. Pitch is
    /// in degrees around the x axis.
    /// </summary>
    private static Node Eye(Camera camera, float height, float depth, float pitch) =>
        new Node("Camera").Placed(0, height, depth).With(camera).Also(eye => eye.LocalEulerAngles = new Vector3(pitch, 0, 0));

    private static Node View(Camera camera, float width, float height) =>
        new Node("View").Sized(width, height).With(new CameraView(camera) { CornerRadius = 24 });

    /// <summary>
    /// Expects a template of that name among the samples; a missing one fails here at once.
    /// </summary>
    private static Node Model(string name) => ((Template)Assets.LoadResource($"{Samples}/{name}")!).Build();

    /// <summary>A road that is dead straight and level, with trees beside it and coins on it.</summary>
    private static Node Landscape()
    {
        var land = new Node("Landscape");
        // Lays 33 strips, each one unit long, from z = -3 to 29. Even strips are darker, which
        // makes the distance readable.
        for (var z = -3; z < 30; z++)
        {
            var stripe = z % 2 == 0 ? 0.06f : 0;
            land.With(Strip(z, 30, Theme.Main.Darker(stripe), -2), Strip(z, 1.3f, Theme.Sand.Darker(stripe), -1));
            // Holds for z = 3, 6 and so on up to 21. At 3, the left fir stands at 3, the right one
            // at 4 and the coin at 5, so they never line up.
            if (z is > 2 and < 24 && z % 3 == 0)
            {
                land.With(Model("fir").Placed(-2.2f, 0, z), Model("fir").Placed(2.2f, 0, z + 1));
                land.With(Model("coin").Placed(0, 0.5f, z + 2).Also(coin => coin.LocalScale *= 0.6f));
            }
        }

        return land;

        // A flat strip from z to z + 1 that reaches equally far to both sides, so a reach of 1.3
        // gives a road 2.6 wide. Grass and road lie at the same height, and only the sorting
        // order, -2 against -1, puts the road on top.
        static Node Strip(float z, float reach, Color color, int order)
        {
            Vector3[] corners = [new(-reach, 0, z), new(reach, 0, z), new(reach, 0, z + 1), new(-reach, 0, z + 1)];
            return new Node("Ground").With(new MeshRenderer(new Mesh([corners]), new("Ground", color)) { SortingOrder = order });
        }
    }

    /// <summary>
    /// The binders look these properties up by name, and the nameof expressions in Models keep the
    /// two in step when one is renamed.
    /// </summary>
    private sealed class Showcase
    {
        public string Coin => "coin";

        public string Crown => "crown";

        public string Gem => "gem";

        public string Material => "Ruby";

        public Color Background => Theme.Night;
    }
}

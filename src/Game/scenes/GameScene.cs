/*
 * Assembles the playing scene from nodes that are yielded one by one: backdrop, window root,
 * tutorial, sounds, services, panels, flights, toasts and the resident managers. The window root
 * and the tutorial are added only if none exists yet. Menus and message boxes share one layer,
 * whose node is also passed on to the residents. Sorting orders put flights above panels and
 * toasts above flights.
 */
using static Zestra.Scenes.Kit;

namespace Zestra.Scenes;

/// <summary>
/// The scene that is played in: the windows and, over them, menus and message boxes, flying rewards and toasts.
/// </summary>
public static class GameScene
{
    public const string Name = "Game";

    // All above the highest layer of windows.
    private const int PanelOrder = 2000;
    private const int FlightOrder = 2100;
    private const int ToastOrder = 2200;

    public static IEnumerable<Node> Build()
    {
        yield return Backdrop("menu/scene");
        // The root outlives the scene, so a second visit finds the old one. Building another would
        // leave two roots of the same name.
        if (Stage.Find(UIManager.RootName) is null)
        {
            yield return InterfaceRoot();
        }

        if (TutorialGuideManager.Instance is null)
        {
            yield return TutorialView.Build();
        }

        yield return Audio();
        yield return ServiceObjects.Ads();
        yield return ServiceObjects.Platform();
        // Kept in a variable because the residents below need this very node, not a second set of
        // panels.
        var panels = Panels();
        yield return panels;
        yield return Layer("Flights", FlightOrder).Also(layer => layer.Add(new UIItemFlyManager { flyItemParent = layer }));
        yield return Layer("Toasts", ToastOrder).With(ToastViews.List());
        // Each resident gets a node of its own, named after its class.
        yield return new Node("Residents",
            [.. Catalogue.Residents(panels).Select(one => new Node(one.GetType().Name).With(one))]);
    }

    /// <summary>What the window manager hangs its layers on. It outlasts the scene.</summary>
    public static Node InterfaceRoot() =>
        Group(UIManager.RootName, Group("Canvas").With(new Canvas()), Group("SecondCanvas").With(new Canvas()))
            .With(new UICamera());

    private static Node Layer(string name, int order) =>
        Group(name).With(new Canvas { SortingOrder = order, IsSortingScope = true });

    private static Node Panels()
    {
        // Both lists are built once and reused below. Calling the catalogue again would give other
        // nodes than those on the layer.
        var (menus, boxes) = (Catalogue.Menus(), Catalogue.MessageBoxes());
        // The first two states have no panel, and each menu adds one named after its node, so four
        // menus make six states. Message boxes are panels without a state.
        var screens = new ScreenManagerEx
        {
            startState = ScreenPanelsContainer.MainMenu,
            panels = [.. menus, .. boxes],
            screenStates =
            [
                new(ScreenPanelsContainer.MainMenu),
                new(ScreenPanelsContainer.GameMenu),
                .. menus.Select(menu => new ScreenManagerEx.ScreenState(menu.Name, menu)),
            ],
        };

        // The condition looks for the guide anew each time it is evaluated, and is false when
        // there is none.
        return Layer("Panels", PanelOrder).With(screens.panels).With(screens)
            .With(new MessageBoxManager { messageBoxList = boxes })
            .With(new SaveNotices { waitsWhile = static () => Stage.Find<NewPlayerGuide>() is { IsWelcoming: true } });
    }

    private static Node Audio()
    {
        // Every clip gets a source on a node of the clip's name, which is how the music is found
        // below. Without a clip of that name the manager gets null and an empty list.
        var sounds = AudioClip.Names().Select(name => new Node(name).With(new AudioSource { Clip = AudioClip.Load(name) }));
        var audio = new Node("Audio", [.. sounds]);
        var music = audio.Find(AudioName.BGM)?.Get<AudioSource>();
        return audio.With(new GameAudioManager { loopBgm = music, bgms = music is null ? [] : [music] });
    }
}

/*
 * Ties addresses and names to the functions that build what they stand for. Registering builds no
 * scene or window; it stores builders that run when something is asked for. The game's start calls
 * it before loading the first scene, which is looked up by name.
 */
namespace Zestra.Scenes;

/// <summary>Everything that the game asks for by name: scenes, windows, templates and assets.</summary>
public static partial class Catalogue
{
    public static void Register()
    {
        RegisterScenes();
        RegisterWindows();
        RegisterAssets();
    }

    private static void RegisterScenes()
    {
        SceneDirector.Register(SplashScene.Name, SplashScene.Build);
        SceneDirector.Register(StartScene.Name, StartScene.Build);
        SceneDirector.Register(LoaderScene.Name, LoaderScene.Build);
        SceneDirector.Register(GameScene.Name, GameScene.Build);
    }

    private static void RegisterWindows()
    {
        // The same builder serves the game scene directly when no root is on the stage yet.
        Assets.RegisterTemplate(UIResourceDefine.uiRootTemplatePath, GameScene.InterfaceRoot);
        RegisterMenuWindows();
        RegisterRewardWindows();
        Window<Panel_AdBreak>(AdBreakView.Build);
        Window<UISolitareNormalViewModel>(NormalGameView.Build);
        Window<Panel_UISolitareTipsModel>(NoMovesView.Build);
        Window<NormalSettleMessageBoxModel>(NormalWinView.Build);
        Window<Panel_Matching>(MatchingView.Build);
        Window<Panel_NetworkNotGood>(NoNetworkView.Build);
        Window<UISolitareBattleViewModel>(BattleView.Build);
        Window<BattleEndMessageBoxModel>(BattleEndView.Build);
        Window<BattleSettleMessageBoxModel>(BattleSettleView.Build);
        Window<Panel_Test>(DeveloperView.Build);
    }

    private static void RegisterAssets()
    {
        Assets.Register(SpriteTools.HeadAtlas, () => new SpriteAtlas("avatars"));
    }

    /// <summary>
    /// Registers a window's view at the address that its class carries, with the window itself on its top node.
    /// </summary>
    internal static void Window<TWindow>(Func<TWindow, Node> view)
        where TWindow : BaseWindow, new()
    {
        // The address is read while registering, so a window class without one stops the game's
        // start instead of failing when the window is first opened.
        var address = UIAttributeTools.GetResourcePathFromAttribute(typeof(TWindow))
            ?? throw new InvalidOperationException($"{typeof(TWindow).Name} has no address.");

        // Each use of the template makes a new window object, so two openings share no state
        // through it. The view receives the object first, so that its callbacks and bindings can
        // refer to it, and only then is it attached to the finished top node.
        Assets.RegisterTemplate(address, () =>
        {
            var window = new TWindow();
            return view(window).With(window);
        });
    }
}

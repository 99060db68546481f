using Zestra.Scenes;

namespace Zestra.Workbench;

/// <summary>
/// Plays the game in a real window and opens, over its menu, a window that no screen of the game leads to, or shows a
/// small scene of components that no screen places, so that a developer can try them by hand as a player would.
/// </summary>
internal static class PlayCommand
{
    /// <summary>The menu has come to rest by then.</summary>
    private const double SettleSeconds = 1;

    private static readonly Dictionary<string, Action> Openers = new()
    {
        ["gacha"] = () => GachaBoxViewModel.Instance!.OpenGachaBox(null, "gacha_diamond"),
        ["new-box"] = () => UIManager.Instance.ShowWindow<NewBoxMessageBoxModel>(),
        ["unlock-box"] = () => UIManager.Instance.ShowWindow<UnlockMessageBoxModel>(),
        ["open-box"] = () => UIManager.Instance.ShowWindow<OpenBoxPanelModel>(new()
        {
            ["data"] = BoxContents.Draw(GameDataSet.Instance.boxsDic[BoxType.GoldenBox], 0, Chance.NewGenerator()),
            ["boxType"] = BoxType.GoldenBox,
        }),
        ["offline-reward"] = () =>
        {
            Stage.Find<OffLineRewardMessageBox>()!.AwardValue = 10;
            MessageBoxManager.Instance!.Open(OffLineRewardMessageBox.BindingName);
        },
        ["rank-up"] = () => UIManager.Instance.ShowWindow<RankUpMessageBoxModel>(),
    };

    /// <summary>Small scenes of components that no screen places, which take the window instead of the game.</summary>
    private static readonly Dictionary<string, Action> Scenes = new()
    {
        ["inputs"] = ComponentScreens.InputsScene,
        ["gestures"] = ComponentScreens.GesturesScene,
        ["pictures"] = ComponentScreens.PicturesScene,
        ["options"] = MenuScreens.OptionsScene,
    };

    public static int Run(Arguments arguments)
    {
        var name = arguments.Path ?? "";
        Action? start = Scenes.GetValueOrDefault(name);
        if (Openers.TryGetValue(name, out var open))
        {
            start = () =>
            {
                App.Start();
                Stage.KeepAcrossScenes(Stage.Add(new Node("Opener").With(new OverTheMenu(open))));
            };
        }

        if (start is null)
        {
            var names = string.Join(" | ", Openers.Keys.Concat(Scenes.Keys));
            Console.Error.WriteLine($"usage: Workbench play {names} [the game's options]");
            return 2;
        }

        return Desktop.Program.Run(arguments.Rest, Desktop.Terminal.OfThisProcess, start);
    }

    /// <summary>Waits until the menu is up and at rest, then opens the window once.</summary>
    private sealed class OverTheMenu(Action open) : Component
    {
        private double? menuSince;

        protected override void OnFrame()
        {
            if (Stage.Find<MainMenuBottomModel>() is null || StandIns.OutsideWorld.IsAnswering)
            {
                return;
            }

            menuSince ??= Clock.RealTime;
            if (Clock.RealTime >= menuSince + SettleSeconds)
            {
                open();
                Node.Destroy();
            }
        }
    }
}

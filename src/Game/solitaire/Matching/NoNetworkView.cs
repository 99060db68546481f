using static Zestra.Scenes.Kit;

namespace Zestra.Solitaire;

/// <summary>The view of the popup that a search without a network opens.</summary>
public static class NoNetworkView
{
    public static Node Build(Panel_NetworkNotGood model) =>
        Window("No network",
            Dialog("no_network_title", onClose: null,
                Picture("items/no_network", 192),
                Paragraph("no_network_battle"),
                PrimaryButton("ok", new Press(node => model.closeBtn = node.Add(new Button())))).As(out model.bg));
}

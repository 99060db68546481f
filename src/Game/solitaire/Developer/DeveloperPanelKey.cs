namespace Zestra.Solitaire;

/// <summary>Opens and closes the developer panel with F1, a key that the game only hears in a developer's run.</summary>
public sealed class DeveloperPanelKey : Component
{
    protected override void OnFrame()
    {
        if (!Input.KeyWentDown(Key.F1))
        {
            return;
        }

        if (UIManager.Instance.IsWindowShown<Panel_Test>())
        {
            UIManager.Instance.DestroyWindow<Panel_Test>();
        }
        else
        {
            UIManager.Instance.ShowWindow<Panel_Test>().Forget();
        }
    }
}

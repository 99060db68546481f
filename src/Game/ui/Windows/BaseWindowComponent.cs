namespace Game.UI.Core;

/// <summary>The root of the window classes: a component on the node that carries the window's canvas.</summary>
public abstract class BaseWindowComponent : Component
{
    public Canvas? panelCanvas { get; private set; }

    public UICamera? cam => UIManager.InstanceNotAutoCreate?.uiCamera;

    protected void CheckComponent()
    {
        panelCanvas = Node.Get<Canvas>();
        if (panelCanvas is null)
        {
            Log.Warning($"{GetType().Name} needs a canvas with its own sorting order on its template.");
        }

        // Whatever a window holds is ranked inside it, so that cards never show through a window opened over their table.
        panelCanvas?.IsSortingScope = true;
    }
}

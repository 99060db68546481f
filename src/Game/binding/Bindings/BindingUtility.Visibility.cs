namespace Tolvane.DataBinding;

public static partial class BindingUtility
{
    /// <summary>Switches a node on or off. Showing a particle effect starts it anew, also if it was shown already.</summary>
    public static void SetObjectActive(Node node, bool active)
    {
        if (node.ActiveSelf != active)
        {
            node.SetActive(active);
        }

        if (active && node.Get<ParticleEmitter>() is { } effect)
        {
            ParticlePlayer.StopFx(effect);
            ParticlePlayer.PlayFx(effect);
        }
    }

    /// <summary>A group that has the alpha already is left as it is.</summary>
    public static void SetCanvasGroupActive(CanvasGroup group, bool active, float alpha)
    {
        if (!Maths.Approximately(group.Alpha, alpha))
        {
            group.Alpha = alpha;
            group.Interactable = active;
            group.CatchesPointer = active;
        }
    }

    public static void SetGraphicAlpha(Graphic graphic, bool visible) => graphic.Color = graphic.Color.WithAlpha(visible ? 1 : 0);
}

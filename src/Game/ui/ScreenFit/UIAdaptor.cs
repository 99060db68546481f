namespace Game.UI;

/// <summary>
/// Spreads a node that was laid out for another resolution over the stage: scaled to the stage's height where that is
/// at least as wide as the reference, else to its width, so that nothing is cut off.
/// </summary>
public sealed class UIAdaptor : Component
{
    public Vector2 referenceResolution = Stage.DesignSize;

    /// <summary>0 while the scale follows the width, 1 while it follows the height.</summary>
    public float MatchWidthOrHeight { get; private set; }

    public void DoAdapt()
    {
        var ratios = Stage.DesignSize / referenceResolution;
        MatchWidthOrHeight = ratios.X >= ratios.Y ? 1 : 0;

        var scale = float.Lerp(ratios.X, ratios.Y, MatchWidthOrHeight);
        Node.LocalScale = new Vector3(scale, scale, 1);
        Node.Size = Stage.DesignSize / scale;
    }

    // Once is enough: the stage keeps its shape whatever becomes of the window.
    protected override void OnCreate() => DoAdapt();
}

namespace Game.UI;

/// <summary>Shrinks something that was designed for a wide screen until it fits a narrower one.</summary>
public sealed class ScreenAdaptScaler : Component
{
    public float designWidth = 1366;
    public float designHeight = 768;

    public void Adapt() => Node.LocalScale = new Vector3(MathF.Min(1, ScreenAdaptUtil.Aspect / (designWidth / designHeight)));

    protected override void OnFirstFrame() => Adapt();
}

/// <summary>Moves its node outwards from its designed place as far as the screen is wider or taller than the design.</summary>
public sealed class UIAdaptPosFromDesign : Component
{
    public bool adaptX;
    public bool adaptY;

    private Vector2 m_DesignPos;

    public void AdaptPos()
    {
        if (adaptX)
        {
            Node.SetLocalPositionX(ScreenAdaptUtil.LengthFromWidth(m_DesignPos.X));
        }

        if (adaptY)
        {
            Node.SetLocalPositionY(ScreenAdaptUtil.LengthFromHeight(m_DesignPos.Y));
        }
    }

    protected override void OnCreate() => m_DesignPos = Node.LocalPosition.Flat();

    protected override void OnEnable() => AdaptPos();
}

/// <summary>Confines panels to a part of the screen.</summary>
public sealed class SetCanvasBounds : Component
{
    public Node[] panels = [];

    public Rect lastSafeArea { get; private set; }

    /// <summary>All of the screen: a window has no notch.</summary>
    public static Rect GetSafeArea() => new(0, 0, Screen.Width, Screen.Height);

    /// <param name="area">In pixels.</param>
    public void ApplySafeArea(Rect area)
    {
        lastSafeArea = area;
        foreach (var panel in panels)
        {
            Confine(panel, area, GetSafeArea().Size);
        }
    }

    internal static void Confine(Node panel, Rect area, Vector2 screenSize) =>
        (panel.AnchorMin, panel.AnchorMax) = (area.Min / screenSize, area.Max / screenSize);
}

/// <summary>Keeps its panel clear of a screen's notch. It acts by itself only on iOS.</summary>
public sealed class SafeAreaAdjuster : Component
{
    /// <summary>Whether the panel's content shrinks with the safe area's height.</summary>
    public bool isAutoScale;

    /// <summary>In pixels.</summary>
    public Rect safeArea = SetCanvasBounds.GetSafeArea();
    public Vector2 screenSize = SetCanvasBounds.GetSafeArea().Size;

    public void Setup() => (safeArea, screenSize) = (SetCanvasBounds.GetSafeArea(), new Vector2(Screen.Width, Screen.Height));

    public void Apply()
    {
        SetCanvasBounds.Confine(Node, safeArea, screenSize);
        if (isAutoScale && Maths.Clamp01(safeArea.Height / screenSize.Y) is > 0 and var ratio)
        {
            Node.LocalScale = new Vector3(ratio, ratio, 1);

            // The rectangle grows by what the scale takes, so that the panel still fills its anchors.
            Node.SizeDelta = Vector2.Zero;
            Node.SizeDelta = (Node.Size / ratio) - Node.Size;
        }
    }

    protected override void OnCreate()
    {
        if (OperatingSystem.IsIOS())
        {
            Setup();
            Apply();
        }
    }
}

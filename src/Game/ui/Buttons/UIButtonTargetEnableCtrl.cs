/*
 * Setting IsTargetEnable stores the state, shows the matching graphic and title colour, and then
 * tells onStateChanged. With CheckClick on, a click on the node goes through that same setter.
 * OnEnable brings both the look and the click handler up to date.
 */
namespace Game.UI;

/// <summary>The look of a two-state switch: one graphic and one title colour for each state.</summary>
public sealed class UIButtonTargetEnableCtrl : Component
{
    public Graphic? enableTarget;
    public Graphic? disableTarget;
    public TitleInfo? titleInfo;
    public Action<bool>? onStateChanged;

    private bool m_CheckClick;
    private bool m_IsEnable;
    private UIEventListener? m_EventListener;

    public bool IsTargetEnable
    {
        get => m_IsEnable;
        set
        {
            // Setting the same state again does nothing, so listeners hear of real changes only.
            if (value != m_IsEnable)
            {
                m_IsEnable = value;
                Show();
                onStateChanged?.Invoke(value);
            }
        }
    }

    /// <summary>Whether a click flips the state.</summary>
    public bool CheckClick
    {
        get => m_CheckClick;
        set
        {
            m_CheckClick = value;
            // Before the component runs, the choice is just kept; OnEnable then calls Listen.
            if (IsRunning)
            {
                Listen();
            }
        }
    }

    protected override void OnEnable()
    {
        Show();
        Listen();
    }

    private void Show()
    {
        enableTarget?.Node.SetActive(m_IsEnable);
        disableTarget?.Node.SetActive(!m_IsEnable);
        titleInfo?.titleLabel.Color = m_IsEnable ? titleInfo.enableTextColor : titleInfo.disableTextColor;
    }

    private void Listen()
    {
        // The listener is fetched when clicks are first wanted and kept from then on; turning
        // clicks off only clears its handler.
        m_EventListener ??= m_CheckClick ? UIEventListener.Get(Node) : null;
        m_EventListener?.onClick = m_CheckClick ? (_, _) => IsTargetEnable = !IsTargetEnable : null;
    }

    /// <summary>A title and its colour in each state.</summary>
    public sealed record TitleInfo(Text titleLabel, Color enableTextColor, Color disableTextColor);
}

/*
 * Setting IsSelect swaps the image's sprite and the node's scale, and the normal look to return to
 * is captured once, at the first set.
 */
namespace Game.UI;

/// <summary>Gives an image another sprite and scale while it is selected.</summary>
public sealed class UISpriteState : Component
{
    public Image? targetSprite;
    public Sprite? sprite_Selected;
    public Vector3 scale_selected = Vector3.One;

    private Sprite? sprite_Normal;
    private Vector3 scale_Normal;
    private bool m_IsInit;
    private bool m_IsSelected;

    public bool IsSelect
    {
        get => m_IsSelected;
        set
        {
            // Must come before the changes below, or the selected look would be remembered as the
            // normal one.
            RememberNormalLook();
            m_IsSelected = value;
            // Without a sprite for the state, the current one stays.
            targetSprite?.Sprite = (value ? sprite_Selected : sprite_Normal) ?? targetSprite.Sprite;
            Node.LocalScale = value ? scale_selected : scale_Normal;
        }
    }

    private void RememberNormalLook()
    {
        if (!m_IsInit)
        {
            m_IsInit = true;
            targetSprite ??= Node.Get<Image>();
            (sprite_Normal, scale_Normal) = (targetSprite?.Sprite, Node.LocalScale);
        }
    }
}

namespace Game.UI;

/// <summary>Stands for the view through which the interface is seen.</summary>
public sealed class UICamera : Component
{
    static UICamera() => Statics.Track(typeof(UICamera));

    public static UICamera? Instance { get => field.Alive(); private set; }

    protected override void OnCreate() => Instance = this;
}

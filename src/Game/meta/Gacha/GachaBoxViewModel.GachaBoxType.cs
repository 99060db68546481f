namespace Zestra.Meta;

public partial class GachaBoxViewModel
{
    /// <summary>What a gacha box looks like.</summary>
    public enum GachaBoxType
    {
        Wood,
        Iron,
        Tin,
        Gold,
        Diamond,
        Royal,
    }
}

/*
 * Holds the place and name of a leaderboard row for binding, and derives from the place whether it
 * is on the podium.
 */
namespace Zestra.Meta;

/// <summary>One row of a leaderboard.</summary>
public sealed class RankItemModel(int rank, string name, bool isLocalPlayer) : BindableObject
{
    private const int PodiumPlaces = 3;

    public int Rank { get; set => SetProperty(ref field, value); } = rank;

    public string Name { get; set => SetProperty(ref field, value); } = name;

    public bool IsLocalPlayer => isLocalPlayer;

    /// <summary>
    /// Place 3 still counts, place 4 does not.
    /// </summary>
    public bool IsRankThree => Rank <= PodiumPlaces;

    public void Refresh() => NotifyAllPropertiesChanged();
}

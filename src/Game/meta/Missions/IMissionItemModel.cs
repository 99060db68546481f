/*
 * Sets the contract of one mission row: its progress figures, its done and claimed flags, its
 * rewards, and two commands that whoever builds the row can supply.
 */
namespace Zestra.Meta;

/// <summary>A row of a list of missions.</summary>
public interface IMissionItemModel
{
    string? ItemDesc { get; }

    /// <summary>The target.</summary>
    long ItemValue { get; }

    long ItemCurrentValue { get; }

    string CurrentProgressFormatDesc { get; }

    float Progress { get; }

    bool IsDone { get; }

    bool IsGetAward { get; }

    ObservableList<RewardItemModel>? AwardList { get; }

    string GotoMenuName { get; }

    ICommand? GoToTaskMenu { get; set; }

    ICommand? GetAwardCommand { get; set; }
}

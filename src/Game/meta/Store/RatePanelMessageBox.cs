using System.Globalization;

namespace Zestra.Meta;

/// <summary>Asks for one to five stars. Only five are recorded, and lead on to the store.</summary>
[UIResPath("MessageBox/RatePanelMessageBox")]
public sealed class RatePanelMessageBox : DialogWindow
{
    private const int TopRating = 5;

    public RatePanelMessageBox()
    {
        oneStarCommand = Choosing(1);
        twoStarCommand = Choosing(2);
        threeStarCommand = Choosing(3);
        fourStarCommand = Choosing(4);
        fiveStarCommand = Choosing(TopRating);
        rateCommand = new RelayRectTransformCommand(star => Index = int.Parse(star.Name, CultureInfo.InvariantCulture));
        commitCommand = new RelayCommand(Commit);
        closeCommand = new RelayCommand(() => Close());
    }

    /// <summary>The chosen number of stars; 0 before a choice.</summary>
    public int Index { get; set => SetProperty(ref field, value); }

    public ICommand oneStarCommand { get; }

    public ICommand twoStarCommand { get; }

    public ICommand threeStarCommand { get; }

    public ICommand fourStarCommand { get; }

    public ICommand fiveStarCommand { get; }

    /// <summary>Chooses as many stars as the pressed node's name says.</summary>
    public RelayRectTransformCommand rateCommand { get; }

    public ICommand commitCommand { get; }

    public ICommand closeCommand { get; }

    /// <summary>Only its own buttons close it.</summary>
    protected override void Dismiss()
    {
    }

    protected override void OnStart() => BindUtility.AddSource(this, nameof(RatePanelMessageBox));

    private RelayCommand Choosing(int stars) => new(() => Index = stars);

    private void Commit()
    {
        if (Index == TopRating)
        {
            LocalServerService.Instance.RateFiveStars();
            Utils.OnOpenAppStore();
        }

        Close();
    }
}

/*
 * Keeps the player's record in step with the server and tells the bound screens what changed.
 * CreateInstance hooks PlayerMsg to the client service's push event; when a section then reports a
 * changed field, OnFieldArrived turns the field's name into property names through Announcements.
 * ClearInstance undoes these links and has to run while PlayerMsg is still the record that was
 * subscribed.
 */
namespace Tolvane.Korrin;

public sealed partial class PlayerCharacter
{
    /// <summary>What is announced when a field of the record arrives. The other fields change silently.</summary>
    private static readonly Dictionary<string, string[]> Announcements = new()
    {
        [nameof(CurrencyMessage.Gold)] = [nameof(Gold)],
        [nameof(CurrencyMessage.Diamond)] = [nameof(Diamond)],
        [nameof(CurrencyMessage.ZuzuvEzor)] = [nameof(ZuzuvEzor)],
        [nameof(CurrencyMessage.Magic)] = [nameof(Magic), nameof(IsMagicEnough)],
        [nameof(CurrencyMessage.Shuffle)] = [nameof(Shuffle), nameof(IsShuffleEnough)],
        [nameof(CurrencyMessage.Key)] = [nameof(KeyCount)],
        [nameof(CurrencyMessage.Doller)] = [nameof(DollerNum), nameof(DollerDetail)],
        [nameof(PlayerStateMessage.WinStreak)] =
            [nameof(WinStreak), nameof(WinStreakLevel), nameof(WinStreakNextLevel), nameof(WinStreakStep)],
        [nameof(PlayerStateMessage.GradeScore)] = [nameof(GradeScore)],
        [nameof(SlotMessage.FirstSlot)] = [nameof(FirstSlot)],
    };

    /// <summary>The client service whose pushes are followed; null before the first creation and after clearing.</summary>
    private ClientService? clientService;

    /// <summary>
    /// Built afresh on each read from the current PlayerMsg, so handlers go on and come off
    /// whatever sections that record holds at that moment.
    /// </summary>
    private INotifyPropertyChanged[] Sections =>
        [CurrencyMessageData, PlayerStateMessageData, PlayerMsg.CurrencyCollect, SkinSelectedMessageData, SlotMessageData];

    /// <summary>Begins with an empty record and follows the server from now on.</summary>
    public void CreateInstance()
    {
        if (clientService is not null)
        {
            // The old handlers come off before PlayerMsg is replaced; after that, Sections would
            // yield the new record's objects and the old ones would stay subscribed.
            ClearInstance();
        }

        clientService = ClientService.Instance;
        PlayerMsg = new PlayerMessage();
        BindUtility.AddSource(this, BindingName);
        Array.ForEach(Sections, section => section.PropertyChanged += OnFieldArrived);
        clientService.PushPlayerDataEvent += PlayerMsg.Deserialize;
    }

    public void ClearInstance()
    {
        // Removing a handler that was never added does nothing, so this step also runs without a
        // CreateInstance before it.
        Array.ForEach(Sections, section => section.PropertyChanged -= OnFieldArrived);
        if (clientService is null)
        {
            Log.Error("ClientService is null.");
        }
        else
        {
            clientService.PushPlayerDataEvent -= PlayerMsg.Deserialize;
        }

        BindUtility.RemoveSource(this);
        clientService = null;
    }

    public void NotifyPropertyChangedEx(string propertyName) => NotifyPropertyChanged(propertyName);

    private void OnFieldArrived(object section, string? name)
    {
        // Only the name is looked up, not the section it came from, so a key must mean one field
        // across Sections. A null or unlisted name gives an empty array and announces nothing.
        foreach (var property in Announcements.GetValueOrDefault(name ?? "", []))
        {
            NotifyPropertyChanged(property);
        }

        switch (name)
        {
            case nameof(CurrencyMessage.Doller):
                DollerLimitItem = GameDataSet.Instance.GetDollerThresholdItem();
                break;
            case nameof(SkinSelectedMessage.SelectedCharacter):
                EventManager.Instance?.TriggerEvent(new SelectedCharacterEvent());
                break;
            case nameof(SkinSelectedMessage.SelectedScene):
                EventManager.Instance?.TriggerEvent(new SceneSkinChangeEvent());
                break;
        }
    }
}

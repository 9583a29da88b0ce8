namespace Vorn.Lobby;

/// <summary>One milestone on the progression screen.</summary>
public sealed class ProgressionLevelView : UIComponent
{
    private const int MaxDescriptionSize = 22;

    public required Node RewardsContainer { private get; init; }
    public required Label LevelText { private get; init; }
    public required Label PrizeTitleRegular { private get; init; }
    public required Label PrizeTitleDone { private get; init; }

    /// <summary>Stacked under the title, which takes its place when it says nothing more.</summary>
    public required Label PrizeName { private get; init; }

    /// <summary>What shows once the milestone is reached.</summary>
    public required IReadOnlyList<Node> DoneLook { private get; init; }

    /// <summary>What shows until then.</summary>
    public required IReadOnlyList<Node> RegularLook { private get; init; }

    public required IAnimation Appearance { private get; init; }

    public void Draw(ulong userExp, ulong targetExp, IReward reward)
    {
        DoneLook.SetActive(userExp >= targetExp);
        RegularLook.SetActive(userExp < targetExp);
        Appearance.Initialize(Node);
        var (title, prize) = Describe(reward);
        (PrizeTitleRegular.Text, PrizeTitleDone.Text, PrizeName.Text) = (title, title, prize);
        // A prize line that would only repeat the title, as an energy prize's does, is left out.
        PrizeName.Node.Active = prize != title;
        RewardViewService.ShowPreview(reward, RewardsContainer);
        LevelText.Text = $"{targetExp}";
    }

    public Task ShowItem() => Appearance.Forward();

    public Task HideItem() => Appearance.Backward();

    private static (string Title, string Prize) Describe(IReward reward) => reward switch
    {
        NamedCurrencyReward named => (Text(named.RewardName), Text(named.RewardName)),
        PogsSmasherReward smasher => ("Flipper", ServiceLocator.GetService<PogsSmasherService>().GetPogsSmasherModelByID(smasher.ID).Skin.Name),
        HammerReward hammer => ("Hammer", Text(hammer.RewardName)),
        ShieldReward shield => ("Shield", Text(shield.RewardName)),
        FeatureReward feature => (Text(feature.RewardName),
            Text(feature.RewardDescription) is { Length: <= MaxDescriptionSize } description ? description : Text(feature.RewardName)),
        _ => ("", ""),
    };

    private static string Text(LocalizationKey key) => ServiceLocator.GetService<LocalizationService>().GetText(key);
}

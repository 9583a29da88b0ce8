namespace Vorn.Monetisation;

/// <summary>
/// An advert button and a skip-it button side by side. The main one always plays an advert; the second spends a skip-it,
/// lit while the player owns one and greyed while not.
/// </summary>
public sealed class SkipitsRVSelectionPanel : SkipitsButton
{
    public required ExtendedButton SecondExtendedButton { private get; init; }

    /// <summary>The skip-it button's face while it can spend, and while it cannot.</summary>
    public required Node SkipitButtonActiveFace { private get; init; }

    public required Node SkipitButtonInactiveFace { private get; init; }

    public Label? SkipitsButtonText { private get; init; }
    public Color SkipitsTextActiveColor { private get; init; } = Palette.Cream.Light;
    public Color SkipitsTextDisabledColor { private get; init; } = Palette.Steel.Light;

    public override void Activate(bool hasSkipits)
    {
        ChooseMode(hasSkipits);
        if (MainButton is { } main)
            Bind(main, LaunchRewardVideo);
        Bind(SecondExtendedButton, HasSkipits ? SpendSkipits : null);
        SkipitButtonActiveFace.Active = HasSkipits;
        SkipitButtonInactiveFace.Active = !HasSkipits;
        SkipitsButtonText?.Color = HasSkipits ? SkipitsTextActiveColor : SkipitsTextDisabledColor;
        ShowMode();
    }

    public override void Interactable(bool interactable)
    {
        base.Interactable(interactable);
        SecondExtendedButton.Interactable = HasSkipits && interactable;
    }
}

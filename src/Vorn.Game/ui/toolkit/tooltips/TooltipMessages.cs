namespace Vorn.UI;

/// <summary>What a tooltip says.</summary>
public abstract class TooltipMessageBase : Component
{
    public required Label MessageHolder { private get; init; }
    public abstract string Text { get; }

    public void Draw() => MessageHolder.Text = Text;
}

/// <summary>Tells at which milestone of the experience track a feature opens; at 0 when no milestone opens it.</summary>
public sealed class FeatureUnlockTooltipMessage : TooltipMessageBase
{
    private string _text = "";

    public required Type FeatureToUnlock { private get; init; }

    /// <summary>A format that takes the milestone.</summary>
    public required LocalizationKey FeatureTooltipKey { private get; init; }

    public override string Text => _text;

    public void InitText()
    {
        var milestone = ServiceLocator.GetService<PogsWayService>().GetAllRewards()
            .FirstOrDefault(entry => entry.Value is FeatureReward reward && reward.FeatureToUnlock == FeatureToUnlock).Key;
        _text = string.Format(ServiceLocator.GetService<LocalizationService>().GetText(FeatureTooltipKey), milestone);
    }

    protected override void OnCreated() => InitText();
}

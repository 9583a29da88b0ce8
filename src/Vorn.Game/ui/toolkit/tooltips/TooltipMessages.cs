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

/// <summary>A line that says what the thing under the tooltip is, with the blanks of its format filled in when it is set.</summary>
public sealed class TextTooltipMessage : TooltipMessageBase
{
    private object[] _arguments = [];

    public required LocalizationKey Line { private get; init; }

    public override string Text => string.Format(ServiceLocator.GetService<LocalizationService>().GetText(Line), _arguments);

    /// <summary>Fills the format's blanks, and shows the new line at once.</summary>
    public void SetArguments(params object[] arguments)
    {
        _arguments = arguments;
        Draw();
    }
}

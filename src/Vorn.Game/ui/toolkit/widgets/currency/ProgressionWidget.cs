/*
 * Keeps an experience display in step with a currency. SetModel subscribes to the currency and
 * draws once; from then on its change event redraws through OnExperienceChanged, which fills the
 * nested CurrencyWidget and a separate label. The subscription lasts until the next model or until
 * OnDestroyed.
 */
namespace Vorn.UI;

public sealed class ProgressionWidgetModel(UlongCurrency experienceCurrency, UlongCurrency levelCurrency) : WidgetModel
{
    public UlongCurrency ExperienceCurrency => experienceCurrency;
    public UlongCurrency LevelCurrency => levelCurrency;
}

/// <summary>The player's experience, with a bar towards its next milestone.</summary>
public sealed class ProgressionWidget : Widget<ProgressionWidgetModel>
{
    private UlongCurrency? _experienceCurrency;

    public required CurrencyWidget ExperienceWidget { private get; init; }
    public required Label ExperienceWidgetText { private get; init; }

    public override void SetModel(ProgressionWidgetModel model)
    {
        // Leaves the previous currency first, so that a second model neither draws two currencies
        // nor, given the same one again, handles each change twice.
        _experienceCurrency?.ValueChangedEvent -= OnExperienceChanged;
        _experienceCurrency = model.ExperienceCurrency;
        _experienceCurrency.ValueChangedEvent += OnExperienceChanged;
        Show();
        OnExperienceChanged(_experienceCurrency.Value);
        RebuildLayout();
    }

    protected override void OnDestroyed() => _experienceCurrency?.ValueChangedEvent -= OnExperienceChanged;

    private void OnExperienceChanged(ulong experience)
    {
        // The bar covers only the current milestone's range: from 100 to 300, an experience of 150
        // would give 0.25.
        var progress =
            Maths.Clamp01(ServiceLocator.GetService<PogsWayService>().GetCurrentMilestoneRange().InverseLerp(experience));
        var models = new WidgetsModelsContainer();
        models.AddSimple<CountTextWidget, ulong>(experience);
        if (_experienceCurrency is not null)
            models.AddLooks(_experienceCurrency);
        models.AddSimple<TextWidget, string>($"{experience}");

        // A stretch that is complete is the start of the next one.
        models.AddSimple<ProgressBarWidget, float>(progress == 1 ? 0 : progress);
        ExperienceWidget.SetWidgetsModels(models);
        ExperienceWidgetText.Text = $"{experience}";
    }
}

using System.Globalization;

namespace Vorn.LiveEvents;

/// <summary>One expedition's panel: its name, how long it runs and how much a video cuts, its chances, and once started its bar.</summary>
public sealed class ExpeditionPanelView : Component
{
    public required int PanelIndex { get; init; }
    public float SliderMinValue { private get; init; } = 0.07f;
    public float SliderMaxValue { private get; init; } = 1;
    public float CharacterMinXValue { private get; init; } = -270;
    public float CharacterMaxXValue { private get; init; } = 270;

    public required CanvasGroup CanvasGroup { private get; init; }
    public required ExtendedButton StartButton { private get; init; }
    public required Slider ProgressSlider { private get; init; }
    public required RectTransform Character { private get; init; }
    public required ExpeditionCapsHolder CapsHolder { private get; init; }
    public required Label InfoTimerLabel { private get; init; }
    public required Label InfoShortTimerLabel { private get; init; }
    public required Label ProgressTimerLabel { private get; init; }
    public required Label NameLabel { private get; init; }

    /// <summary>The offer's look: the start button and the durations.</summary>
    public required Node OfferLook { private get; init; }

    /// <summary>Said in the start button's place while the archive holds no cap that the expedition could bring.</summary>
    public required Label NoCapNote { private get; init; }

    /// <summary>The running look: the bar, the walking explorer and the time left.</summary>
    public required Node ProgressLook { private get; init; }

    /// <summary>The time left takes this colour while a cut runs down.</summary>
    public Color TimerRVColor { private get; init; } = Palette.Green.Dark;

    public Ease TimerColorChangeCurve { private get; init; } = Ease.OutQuad;

    private Expedition? _expedition;
    private bool _isProgressionActive;
    private float _progress01;

    public event Action<int, Expedition>? StartButtonClicked;

    public Expedition? Expedition => _expedition;

    /// <param name="hold">For an expedition that could bring no cap back, what the player has to do first: it is shown
    /// with that in the start button's place. Null for one that can be sent.</param>
    public void InitializeNotStarted(Expedition expedition, string? hold)
    {
        _expedition = expedition;
        ProgressTimerLabel.Text = InfoTimerLabel.Text = TimeFormatter.Format(expedition.DurationData.Duration.ToTimeSpan());
        InfoShortTimerLabel.Text = TimeFormatter.Format(expedition.DurationData.CutTime.ToTimeSpan());
        _progress01 = 0;
        SetSliderValue(0);
        SetUp(expedition);
        OfferLook.Active = true;
        ProgressLook.Active = false;
        StartButton.Node.Active = hold is null;
        NoCapNote.Node.Active = hold is not null;
        NoCapNote.Text = hold ?? "";
    }

    public void InitializeStarted(Expedition expedition, TimeSpan remaining)
    {
        _expedition = expedition;
        ProgressTimerLabel.Text = TimeFormatter.Format(remaining);
        InfoTimerLabel.Text = TimeFormatter.Format(expedition.DurationData.Duration.ToTimeSpan());
        InfoShortTimerLabel.Text = TimeFormatter.Format(expedition.DurationData.CutTime.ToTimeSpan());
        var duration = expedition.DurationData.Duration.ToTimeSpan().TotalSeconds;
        _progress01 = duration == 0 ? 1 : (float)(1 - remaining.TotalSeconds / duration);
        SetSliderValue(_progress01);
        SetUp(expedition);
        SetExpeditionCapsAnimationStarted();
    }

    /// <summary>The running look, in the place of the first panel.</summary>
    public void ShowAsStarted(Vector2 place)
    {
        Node.Rect.AnchoredPosition = place;
        OfferLook.Active = false;
        ProgressLook.Active = true;
    }

    public void UpdateTimer(TimeSpan timeLeft, float progress)
    {
        if (_isProgressionActive)
            return;
        _progress01 = progress;
        SetSliderValue(progress);
        ProgressTimerLabel.Text = TimeFormatter.Format(timeLeft);
    }

    /// <summary>The bar runs to its new place while the time left takes the cut's colour; the ticks wait meanwhile.</summary>
    public async Task AnimateProgress(float newProgress01, float duration, CancellationToken token)
    {
        _isProgressionActive = true;
        try
        {
            var from = ProgressTimerLabel.Color;
            _ = Tween.Value(0, 1, duration, share => ProgressTimerLabel.Color = Color.Lerp(from, TimerRVColor, share))
                .Eased(TimerColorChangeCurve).On(this);
            await Tween.Value(_progress01, newProgress01, duration, value =>
            {
                _progress01 = value;
                SetSliderValue(value);
            }).Eased(Ease.Linear).On(this).AsTask(token);
        }
        finally
        {
            _isProgressionActive = false;
        }
    }

    public void SetSliderValue(float progress)
    {
        var p = Math.Clamp(progress, 0, 1);
        ProgressSlider.Value = SliderMinValue + p * (SliderMaxValue - SliderMinValue);
        Character.AnchoredPosition = new Vector2(CharacterMinXValue + p * (CharacterMaxXValue - CharacterMinXValue), Character.AnchoredPosition.Y);
    }

    public void SetPanelInteractable(bool interactable) => CanvasGroup.Interactable = interactable;

    public void SetExpeditionCapsAnimationStarted() => CapsHolder.PlayStarted();

    public void SetExpeditionCapsAnimationNormalToStarted() => CapsHolder.PlayNormalToStarted();

    private void SetUp(Expedition expedition)
    {
        NameLabel.Text = expedition.Data.DisplayedName;
        StartButton.Interactable = true;
        StartButton.Clicked -= OnStartClicked;
        StartButton.Clicked += OnStartClicked;
        var chances = expedition.Data.CapsPayload.CapChances ?? [];
        CapsHolder.Draw([.. chances.Select(chance => chance.Rarity.AsString())], [.. chances.Select(chance => chance.Chance)]);
    }

    private void OnStartClicked()
    {
        if (_expedition is not { } expedition)
            return;
        StartButton.Clicked -= OnStartClicked;
        StartButton.Interactable = false;
        SetExpeditionCapsAnimationNormalToStarted();
        StartButtonClicked?.Invoke(PanelIndex, expedition);
    }
}

/// <summary>The badges of a panel, one for each rarity that the expedition may bring, with its chance.</summary>
public sealed class ExpeditionCapsHolder : Component
{
    public required IReadOnlyList<ExpeditionCapChance> CapChances { private get; init; }
    public required IReadOnlyList<ExpeditionCapsComponents> Components { private get; init; }

    private readonly List<ExpeditionCapChance> _drawn = [];

    public void Draw(IReadOnlyList<string> keys, IReadOnlyList<int> percentages)
    {
        for (var i = 0; i < keys.Count && i < percentages.Count; i++)
        {
            var badge = CapChances.FirstOrDefault(badge => badge.CapClassification == keys[i]);
            var look = Components.FirstOrDefault(component => component.Key == keys[i]);
            if (badge is null || look is null || percentages[i] <= 0)
                continue;
            badge.Draw(look, $"{percentages[i].ToString(CultureInfo.InvariantCulture)}%");
            if (!_drawn.Contains(badge))
                _drawn.Add(badge);
        }
    }

    public void PlayStarted() => _drawn.ForEach(badge => badge.Animator.Play("Started"));

    public void PlayNormalToStarted() => _drawn.ForEach(badge => badge.Animator.Play("NormalToStarted"));
}

/// <param name="Key">The rarity's classification key: "" for common caps, "Rare" or "Glitter".</param>
public sealed record ExpeditionCapsComponents(string Key, string CapSprite, Color Color);

/// <summary>One rarity's badge: its cap, in its colour, and its chance.</summary>
public sealed class ExpeditionCapChance : Component
{
    public required string CapClassification { get; init; }
    public required Image Image { private get; init; }
    public required Label Text { private get; init; }
    public required ClipPlayer Animator { get; init; }

    public void Draw(ExpeditionCapsComponents look, string text)
    {
        Image.Sprite = Sprite.Load(look.CapSprite);
        Image.Color = look.Color;
        Text.Text = text;
        Node.Active = true;
    }
}

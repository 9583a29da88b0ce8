/*
 * Plays the intro of a finished city and reports presses of the next button to FinishCityScreen,
 * which decides when to leave. The screen has to call SetFastExecution before InitializeAsync,
 * because the intro picks its title animation by that flag. The button is wired at creation, so
 * presses raise the event even during the intro, and the screen discards those.
 */
namespace Vorn.Cities;

/// <summary>The finished city's title, its fireworks and the way on.</summary>
public sealed class FinishCityScreenView : ScreenView
{
    private bool _isFast;

    public event Action? NextButtonClickEvent;

    public required TextWidget CityCompleteTextWidget { private get; init; }
    public required IAnimation CityCompleteTextWidgetAnim { private get; init; }
    public required IAnimation CityCompleteFastTextWidgetAnim { private get; init; }
    public required ExtendedButton NextButton { private get; init; }
    public required IAnimation NextButtonAnimationAppear { private get; init; }

    /// <summary>The button's answer to a press, which comes whether or not the screen moves on.</summary>
    public required IAnimation NextButtonAnimationClick { private get; init; }

    public AnimationHandler NextButtonAnimationHandler { private get; init; } = new OnlyForward();
    public required IReadOnlyList<ParticleEmitter> FireWorks { private get; init; }
    public required float FastSimulationSpeed { private get; init; }

    public void SetCityName(string cityName) => CityCompleteTextWidget.SetContent($"{cityName}\nCompleted");

    public void SetFastExecution()
    {
        _isFast = true;
        foreach (var firework in FireWorks)
            firework.SimulationSpeed = FastSimulationSpeed;
    }

    /// <summary>Plays the intro.</summary>
    public async Task InitializeAsync()
    {
        var title = _isFast ? CityCompleteFastTextWidgetAnim : CityCompleteTextWidgetAnim;
        // Bound here and not in OnCreated, since the choice between the two title animations is
        // known only now.
        title.Initialize(CityCompleteTextWidget.Node);
        SoundEnums.FINISH_CITYFILE.Play();
        SoundEnums.FINISH_CITY_FIREWORK_ONE_EXPLODEFILE.Play();
        await title.Forward();
        // The button stays away until this request has ended, because the appear animation is
        // started after the await.
        await ServiceLocator.GetService<RateUsServices>().TrySendRateUsRequest();
        await NextButtonAnimationAppear.Forward();
    }

    public override Task HideAsync()
    {
        // FinishCityLayout sets its firework emitters to loop, so they would not run out by
        // themselves.
        foreach (var firework in FireWorks)
            firework.Stop();
        return base.HideAsync();
    }

    public void NextButtonClick()
    {
        // The screen's handler only sets a flag that its wait loop reads on a later frame, so the
        // press animation still gets started.
        NextButtonClickEvent?.Invoke();
        NextButtonAnimationHandler.Handle(NextButtonAnimationClick).Forget(this);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        NextButtonAnimationAppear.Initialize(NextButton.Node);
        NextButtonAnimationClick.Initialize(NextButton.Node);
        NextButton.Clicked += NextButtonClick;
    }
}

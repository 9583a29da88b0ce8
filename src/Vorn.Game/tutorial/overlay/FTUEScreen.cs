namespace Vorn.Tutorials;

/// <summary>
/// The lesson's overlay: a shade over the game, the mascot at one of four heights, its balloon with the line, and a continue
/// button. It is no screen of the screens service: the service shows and hides it as the steps ask. A hide cancels a show
/// that has not yet brought the mascot in.
/// </summary>
public sealed class FTUEScreen : Component
{
    public const string ShowTrigger = "Show";
    public const string HideTrigger = "Hide";

    private CancellationTokenSource? _showCts;
    private LocalizationService? _localizationService;

    public required Animator BaloonAnimator { private get; init; }

    /// <summary>Carries the mascot; it is moved onto the anchor of the position asked.</summary>
    public required Node CharacterRect { private get; init; }

    public required Label BallonPhrase { private get; init; }
    public required Node BackgroundHolder { private get; init; }
    public required CanvasGroup ScreenCanvasGroup { private get; init; }
    public required Node ContinueButton { private get; init; }
    public required Label ContinueButtonText { private get; init; }
    public required RectTransform Balloon { private get; init; }
    public required float BalloonDefaultYPos { private get; init; }

    /// <summary>The pirate's hat stands taller.</summary>
    public required float BalloonPirateYPos { private get; init; }

    public required Node TopPosition { private get; init; }
    public required Node MiddleTopPosition { private get; init; }
    public required Node MiddlePosition { private get; init; }
    public required Node LowerPosition { private get; init; }

    /// <summary>One figure for each mood, in the order of <see cref="MascotEmotion"/>.</summary>
    public required IReadOnlyList<ITemplate<MascotTutorialView>> AvailableCharacters { private get; init; }

    public required Node CharacterHolder { private get; init; }
    public required LocalizationKey ContinueLocalizationKey { private get; init; }

    /// <summary>Seconds that the shade takes to come and go.</summary>
    public float TimeToFade { private get; init; } = 0.5f;

    public CanvasGroup? CurrentBackground { get; private set; }
    public MascotTutorialView? CurrentCharacter { get; private set; }
    public bool IsShowingCharacter => CurrentCharacter.IsAlive();

    private LocalizationService Localization => _localizationService ??= ServiceLocator.GetService<LocalizationService>();

    public async Task Show(bool withContinueButton)
    {
        Log.Info("FTUEScreen Show started");
        CancelShow();
        var cts = _showCts = new CancellationTokenSource();
        Node.Active = true;
        ContinueButton.Active = withContinueButton;
        if (CurrentCharacter is { } character)
            await character.SetInitState();
        if (cts.IsCancellationRequested || IsDestroyed)
        {
            Log.Info("FTUEScreen Show cancelled");
            return;
        }

        ScreenCanvasGroup.Alpha = 1;
        BaloonAnimator.SetTrigger(ShowTrigger);
        SoundEnums.TUTORIAL_BALLOON_POP.Play();
        await Wait.Milliseconds(200);
        if (CurrentCharacter.IsAlive())
            CurrentCharacter.TriggerAnimation(ShowTrigger);
        Log.Info("FTUEScreen Show finished");
    }

    public async Task Hide()
    {
        Log.Info("FTUEScreen Hide started");
        CancelShow();
        if (CurrentCharacter is { } character)
        {
            if (character.IsAlive())
                character.TriggerAnimation(HideTrigger);
            await Wait.Milliseconds(100);
            BaloonAnimator.SetTrigger(HideTrigger);
            FadeAnimationAsync(0);
            await Wait.Seconds(TimeToFade);
            if (character.IsAlive())
                character.Node.Destroy();
        }

        CurrentCharacter = null;
        await Wait.Milliseconds(250);
        Close("FTUEScreen Hide finished");
    }

    public async Task HideForce()
    {
        Log.Info("FTUEScreen HideForce started");
        CancelShow();
        // A shade still fading in would otherwise climb back for the rest of the hide.
        if (CurrentBackground.IsAlive())
        {
            CurrentBackground.KillTweens();
            CurrentBackground.Alpha = 0;
        }
        if (CurrentCharacter.IsAlive())
            CurrentCharacter.TriggerAnimation(HideTrigger);
        await Wait.Milliseconds(100);
        BaloonAnimator.SetTrigger(HideTrigger);
        await Wait.Milliseconds(250);
        if (CurrentCharacter.IsAlive())
            CurrentCharacter.Node.Destroy();
        CurrentCharacter = null;
        await Wait.Milliseconds(150);
        Close("FTUEScreen HideForce finished");
    }

    public void Draw(string text) => BallonPhrase.Text = text;

    /// <summary>An empty key gives the default label.</summary>
    public void DrawButtonText(LocalizationKey? text) => ContinueButtonText.Text =
        Localization.GetText(string.IsNullOrEmpty(text?.Key) ? ContinueLocalizationKey : text);

    public void SetContinueButton(bool value) => ContinueButton.Active = value;

    /// <summary>Whether a press at the point lands on the continue button, while it shows.</summary>
    public bool IsOnContinueButton(Vector2 screenPoint) =>
        ContinueButton.Active && HitTest.NodeAt(screenPoint)?.IsWithin(ContinueButton) == true;

    public void SetCharacterToPosition(MascotTutorialPosition mascotTutorialPosition) =>
        CharacterRect.Position = (mascotTutorialPosition switch
        {
            MascotTutorialPosition.Bottom => LowerPosition,
            MascotTutorialPosition.MiddleTop => MiddleTopPosition,
            MascotTutorialPosition.Middle => MiddlePosition,
            MascotTutorialPosition.Top => TopPosition,
            _ => throw new ArgumentOutOfRangeException(nameof(mascotTutorialPosition), mascotTutorialPosition, null),
        }).Position;

    /// <summary>A figure already shown stays: callers change a shown mascot with an update, or hide it first.</summary>
    public void SpawnCharacter(MascotEmotion emotion) =>
        CurrentCharacter = AvailableCharacters[(int)emotion].Instantiate(CharacterHolder);

    public void SetBallonPosition(MascotEmotion emotion) => Balloon.AnchoredPosition = Balloon.AnchoredPosition with
    {
        Y = emotion == MascotEmotion.Pirate ? BalloonPirateYPos : BalloonDefaultYPos,
    };

    /// <summary>The shade comes in from clear. Without a template there is none.</summary>
    public void SpawnBackground(ITemplate<CanvasGroup>? template)
    {
        if (template is null)
            return;

        CurrentBackground = template.Instantiate(BackgroundHolder);
        CurrentBackground.Alpha = 0;
        FadeAnimationAsync(1);
    }

    public void ReplaceBackground(ITemplate<CanvasGroup>? template)
    {
        if (CurrentBackground.IsAlive())
            CurrentBackground.Node.Destroy();
        CurrentBackground = null;
        SpawnBackground(template);
    }

    /// <summary>Starts the shade's fade; nothing waits for it.</summary>
    public void FadeAnimationAsync(float to)
    {
        if (!CurrentBackground.IsAlive())
            return;

        CurrentBackground.KillTweens();
        CurrentBackground.FadeTo(to, TimeToFade);
    }

    protected override void OnCreated()
    {
        ScreenCanvasGroup.Alpha = 0;
        BaloonAnimator.SetTrigger(HideTrigger);
        DeactivateLater().Forget(this);
    }

    protected override void OnDestroyed() => CancelShow();

    /// <summary>Unless a show has begun meanwhile, which would otherwise be put out of sight as it comes in.</summary>
    private async Task DeactivateLater()
    {
        await Wait.Seconds(1);
        if (!IsDestroyed && _showCts is null)
            Node.Active = false;
    }

    private void CancelShow()
    {
        _showCts?.Cancel();
        _showCts?.Dispose();
        _showCts = null;
    }

    private void Close(string finished)
    {
        if (CurrentBackground.IsAlive())
            CurrentBackground.Node.Destroy();
        CurrentBackground = null;
        ScreenCanvasGroup.Alpha = 0;
        ContinueButton.Active = false;
        Node.Active = false;
        Log.Info(finished);
    }
}

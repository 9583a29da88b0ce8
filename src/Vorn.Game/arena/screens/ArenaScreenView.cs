/*
 * Draws the duel's HUD and the turn banner from values that its callers hand in, and keeps no
 * score of its own. Showing hooks up the quit button and both side panels, and hiding undoes this
 * in turn. During play, a new share moves the rope and the bank's panel, while the banner is
 * switched to a side and then drained by its timer. At the end the bubble bursts first, and the
 * coins can be drawn to the winner's portrait.
 */
namespace Vorn.Arena;

/// <summary>What the duel's HUD draws. Every motion is a tween of its own, started here.</summary>
public sealed class ArenaScreenView : ScreenView
{
    public required BalanceWidget CoinsWidget { private get; init; }
    public required Slider MoveSlider { private get; init; }
    public required RectTransform Rope { private get; init; }
    public required RectTransform ShakeTransform { private get; init; }
    public required RectTransform RopePattern { private get; init; }
    public required ArenaScreenTurnSlider TurnSlider { get; init; }
    public required ExtendedButton QuitButton { private get; init; }
    public required Node TimeOver { private get; init; }
    public required Node BotRageQuitMessage { private get; init; }
    public required ArenaUserView UserView { get; init; }
    public required ArenaUserView BotView { get; init; }

    /// <summary>The bank's panel, which the fragments give the screen before it shows.</summary>
    public ArenaBankFragment? BankFragment { private get; set; }
    public required Node Bubble { private get; init; }
    public required ParticleImage CoinsParticleImage { private get; init; }

    /// <summary>Seconds the rope takes to lean to a new share.</summary>
    public float PullDuration { private get; init; } = 0.3f;

    /// <summary>Seconds and units of the rope's shake at each pull.</summary>
    public float ShakeDuration { private get; init; } = 0.3f;

    public float ShakeStrength { private get; init; } = 10;

    public event Action? QuitMatchEvent;

    public void QuitMatch() => QuitMatchEvent?.Invoke();

    /// <summary>
    /// No gradual fade: the alpha jumps to 1 after one frame, which gives that frame to the layout
    /// behind it.
    /// </summary>
    public async Task FadeInScreen()
    {
        await Wait.NextFrame();
        SetCanvasAlpha(1);
    }

    public override async Task ShowAsync()
    {
        // Resets input blocking, so a forced quit in an earlier show doesn't carry over.
        SetForceQuit(false);
        UserView.ShowDisplay();
        BotView.ShowDisplay();
        UpdateCurrencyWidget();
        QuitButton.Clicked += QuitMatch;
        await base.ShowAsync();
    }

    public override async Task HideAsync()
    {
        QuitButton.Clicked -= QuitMatch;
        UserView.HideDisplay();
        BotView.HideDisplay();
        TurnSlider.HideSlider();
        await base.HideAsync();
    }

    public void UpdateCurrencyWidget()
    {
        // If the arena currency isn't found, the widget keeps the model it has.
        if (ServiceLocator.GetService<CurrencyService>().TryGetCurrency(ArenaConfig.ArenaCoinId, out var bank))
            CoinsWidget.SetModel(new SimpleWidgetModel<UlongCurrency>(bank));
    }

    public void SetLeaderBage(ArenaTurnOwner winningOwner)
    {
        BotView.SetLeaderBadge(winningOwner);
        UserView.SetLeaderBadge(winningOwner);
    }

    public void SetLeverageProgress(float leverageValue, ArenaTurnOwner arenaTurnOwner)
    {
        // The bank's panel gets the raw share and the rope a clamped one. Without a fragment only
        // the rope moves.
        BankFragment?.SetLeverageProgress(leverageValue, arenaTurnOwner);
        MoveLeverage(Math.Clamp(leverageValue, 0, 1));
    }

    /// <summary>The rope shakes and the marker slides to the player's share.</summary>
    public void MoveLeverage(float leverageValue)
    {
        // Ends the previous pull first, so a quick second change doesn't leave two tweens writing
        // the same slider.
        ShakeTransform.Node.KillTweens();
        MoveSlider.KillTweens();
        ShakeTransform.Node.ShakePosition(new Vector3(ShakeStrength, ShakeStrength, 0), ShakeDuration);
        Rope.Node.ShakePosition(new Vector3(0, ShakeStrength, 0), ShakeDuration);
        Tween.To(() => MoveSlider.Value, value => MoveSlider.Value = value, leverageValue, PullDuration).Eased(Ease.OutBack).On(MoveSlider);
        var pattern = RopePattern.Node;
        // The pattern's offset is measured from the middle: a share of 0.5 gives 0, and 0.75 on a
        // rope 400 wide gives 100 to the right.
        Tween.To(() => pattern.LocalPosition.X, x => pattern.LocalPosition = pattern.LocalPosition with { X = x },
            (leverageValue - 0.5f) * Rope.Area.Width, PullDuration).On(pattern);
    }

    public void PlayTimeOver() => Flash(TimeOver, 1.2f);

    public void PlayBotRageQuit() => Flash(BotRageQuitMessage, 2.5f);

    /// <summary>
    /// The value is inverted: true turns input blocking off, and false turns it on.
    /// </summary>
    public void SetForceQuit(bool value) => CanvasGroup.BlocksInput = !value;

    public void SetWinningAttractor(ArenaTurnOwner winner)
    {
        // A draw has no portrait to fly to, so the coins are switched off and no sound plays.
        if (winner == ArenaTurnOwner.Default)
        {
            CoinsParticleImage.Node.Active = false;
            return;
        }
        var target = winner == ArenaTurnOwner.User ? UserView : BotView;
        // The attractor is set before Play, so the coins head for the right portrait from the
        // start.
        CoinsParticleImage.Attractor = target.Avatar.Node;
        SoundEnums.ARENA_RESULT_BUBBLE_BOOM_FILE.Play();
        CoinsParticleImage.Play();
        target.PlayHitAvatarFinishAnimation();
    }

    /// <summary>The bank's bubble swells and bursts; the panels' badges go.</summary>
    public async Task BoomBubbleAnimationAsync()
    {
        TurnSlider.HideSlider();
        UserView.HideLeadingBadgeAnimationForce();
        BotView.HideLeadingBadgeAnimationForce();
        // Awaited, so the portraits return to normal size only after the bubble has gone, about
        // 0.55 seconds later.
        await Tween.Sequence()
            .Append(Bubble.ScaleTo(1.35f, 0.35f).Eased(Ease.OutBack))
            .Append(Bubble.ScaleTo(0, 0.2f).Eased(Ease.InBack))
            .On(Bubble);
        UserView.AvatarFinishAnimationHide();
        BotView.AvatarFinishAnimationHide();
    }

    private void Flash(Node thing, float seconds)
    {
        // An earlier flash must end here, or its last callback would switch the node off in the
        // middle of this one. With 1.2 seconds of hold the whole flash lasts 1.7.
        thing.KillTweens();
        thing.Active = true;
        thing.LocalScale = Vector3.Zero;
        Tween.Sequence()
            .Append(thing.ScaleTo(1, 0.3f).Eased(Ease.OutBack))
            .AppendInterval(seconds)
            .Append(thing.ScaleTo(0, 0.2f).Eased(Ease.InBack))
            .AppendCallback(() => thing.Active = false)
            .On(thing);
    }
}

/// <summary>The banner that says whose turn it is, and drains over the move's seven seconds.</summary>
public sealed class ArenaScreenTurnSlider : Component
{
    public const string NicknameAddition = " Turn!";

    public required CanvasGroup CanvasGroup { private get; init; }
    public required Label NicknameText { private get; init; }
    public required Image TurnSlider { private get; init; }
    public required Tone SliderBotTone { private get; init; }
    public required Tone SliderUserTone { private get; init; }

    /// <summary>Pulses over the last seconds of a move.</summary>
    public required Node EndTimeMarker { private get; init; }

    private string _userNickname = "";
    private string _botNickname = "";

    public void Setup(string userNickname, string botNickname) => (_userNickname, _botNickname) = (userNickname, botNickname);

    /// <summary>
    /// Refills the banner and shows it for any owner, but only User and Bot change its colour and
    /// text. It doesn't start the drain; that is LaunchTimerAsync.
    /// </summary>
    public void Switch(ArenaTurnOwner owner)
    {
        AppearSlider();
        TurnSlider.FillAmount = 1;
        if (owner == ArenaTurnOwner.Bot)
        {
            TurnSlider.Color = SliderBotTone.Base;
            NicknameText.Text = _botNickname + NicknameAddition;
        }
        else if (owner == ArenaTurnOwner.User)
        {
            TurnSlider.Color = SliderUserTone.Base;
            NicknameText.Text = "Your Turn!";
        }
    }

    public void AppearSlider()
    {
        // Skips the tween when the banner is already fully visible, as when turns follow one
        // another.
        if (CanvasGroup.Alpha < 1)
            CanvasGroup.FadeTo(1, 0.25f);
    }

    public void HideSlider()
    {
        if (CanvasGroup.Alpha > 0)
            CanvasGroup.FadeTo(0, 0.25f);
    }

    public async Task LaunchTimerAsync(float time, float endTime, CancellationTokenSource tokenSource)
    {
        var elapsed = 0f;
        // Runs once a frame until time is up, the token is cancelled or the banner is destroyed. A
        // time of zero or less never enters the loop, so the division below is never by zero.
        while (elapsed < time && !tokenSource.IsCancellationRequested && !IsDestroyed)
        {
            elapsed += Time.Delta;
            TurnSlider.FillAmount = Math.Clamp(1 - elapsed / time, 0, 1);
            // With a time of 7 and an endTime of 2, the marker comes on once more than 5 seconds
            // have passed.
            EndTimeMarker.Active = time - elapsed < endTime;
            await Wait.NextFrame();
        }
        // Hides the marker after a cancel too, while the fill stays where it stopped. The test is
        // needed because the banner may have been destroyed during the wait.
        if (!IsDestroyed)
            EndTimeMarker.Active = false;
    }
}

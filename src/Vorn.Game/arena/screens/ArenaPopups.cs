/*
 * Runs the two popups of a duel, one that confirms quitting and one that shows the result, each
 * made of a model with fixed values, a popup that drives it and a view that draws it. While
 * preparing to show, a popup copies its model into the view and makes a new token source or
 * completion, so an earlier show's state doesn't carry over. A quit press goes from the button
 * through the view's QuitEvent to the popup, which closes itself before telling the arena. The
 * result popup reports its end through a task that completes as hiding begins.
 */
using System.Globalization;

namespace Vorn.Arena;

public sealed class ArenaRageQuitPopupModel(ArenaCanvas? arenaCanvas, ulong energyToLose) : PendingPopupModel
{
    public ulong EnergyToLose => energyToLose;
    public ArenaCanvas? ArenaCanvas => arenaCanvas;
}

/// <summary>Asks before the player leaves a duel, and tells the stake that is lost.</summary>
public sealed class ArenaRageQuitPopup : StandartPendingPopup<ArenaRageQuitPopupModel, ArenaRageQuitPopupView>
{
    /// <summary>
    /// Used as a flag: Quit cancels it, and ClosePopup reads it to know that the player has already
    /// confirmed.
    /// </summary>
    private CancellationTokenSource _quitCancellationTokenSource = new();

    public override void ClosePopup()
    {
        // After a confirmed quit the modal is already closing through Quit, so a second close with
        // a result is dropped.
        if (_quitCancellationTokenSource.IsCancellationRequested)
            return;
        // The buttons go dead before the modal closes, so a press on quit can't follow while it
        // goes.
        View.SetInteractableButtons(false);
        CloseModalWithResult(true);
    }

    protected override Task OnInitializeAsync()
    {
        // Without a living canvas the popup stays under the parent it already has.
        if (Model.ArenaCanvas is { IsDestroyed: false } canvas)
        {
            Node.SetParent(canvas.Node, keepWorldPose: false);
            Node.SetAsLastSibling();
        }
        return base.OnInitializeAsync();
    }

    protected override Task OnPrepareShowAsync()
    {
        _quitCancellationTokenSource = new CancellationTokenSource();
        View.SetEnergyText(Model.EnergyToLose);
        View.QuitEvent += Quit;
        return Task.CompletedTask;
    }

    protected override async Task OnShowAsync()
    {
        await base.OnShowAsync();
        // The buttons are switched on only after the base show has finished, which also undoes the
        // switching off in ClosePopup.
        View.SetInteractableButtons(true);
    }

    private void Quit()
    {
        // The cancel comes first, so a ClosePopup call made during the closing returns at once.
        // The arena is told last, when the popup has let go of the view's event; with no current
        // Context, quitting only closes the popup.
        _quitCancellationTokenSource.Cancel();
        View.QuitEvent -= Quit;
        CloseModal();
        ServiceLocator.GetService<ArenaService>().Context?.QuitArenaByUser();
    }
}

public sealed class ArenaRageQuitPopupView : StandartPendingPopupView
{
    public required ExtendedButton QuitButton { private get; init; }
    public required Label LoseEnergyText { private get; init; }

    public event Action? QuitEvent;

    /// <summary>
    /// The invariant culture keeps the digits the same on every device: 1500 reads "1500".
    /// </summary>
    public void SetEnergyText(ulong energyToLose) => LoseEnergyText.Text = energyToLose.ToString(CultureInfo.InvariantCulture);

    public void SetInteractableButtons(bool value)
    {
        QuitButton.Interactable = value;
        // A view may have no close button, in which case only the quit button changes.
        CloseButton?.Interactable = value;
    }

    /// <summary>Once: later presses do nothing.</summary>
    public void Quit()
    {
        QuitEvent?.Invoke();
        QuitButton.Clicked -= Quit;
    }

    /// <summary>
    /// Adds the handler that Quit removes after a press, so a view that is enabled again answers
    /// again.
    /// </summary>
    protected override void OnEnabled() => QuitButton.Clicked += Quit;
}

/// <summary>
/// The winner is passed in, not worked out from the impacts, so the caller must keep them in
/// agreement: the view picks its panels by winner but its portrait and amount by impact.
/// </summary>
public sealed class ArenaResultPopupModel(
    ArenaSearchUserModel userModel, ArenaSearchUserModel botModel, ulong userImpact, ulong botImpact, ArenaCanvas? arenaCanvas,
    ArenaTurnOwner winner, ulong userDeckPower, ulong botDeckPower) : PendingPopupModel
{
    public ArenaCanvas? ArenaCanvas => arenaCanvas;
    public ArenaSearchUserModel UserModel => userModel;
    public ArenaSearchUserModel BotModel => botModel;
    public ulong UserImpact => userImpact;
    public ulong UserDeckPower => userDeckPower;
    public ulong BotImpact => botImpact;
    public ulong BotDeckPower => botDeckPower;
    public ArenaTurnOwner Winner => winner;
}

/// <summary>The end of a duel: both shares, the bank and who takes it. The end sequence waits for it to go.</summary>
public sealed class ArenaResultPopup : StandartPendingPopup<ArenaResultPopupModel, ArenaResultPopupView>
{
    private Completion _arenaResultCloseTask = new();

    /// <summary>
    /// Reads the current completion, which OnPrepareShowAsync replaces. A task taken before that
    /// call belongs to the old completion and won't report this show's end.
    /// </summary>
    public Task ArenaResultCloseTask => _arenaResultCloseTask.Task;

    protected override Task OnPrepareShowAsync()
    {
        _arenaResultCloseTask = new Completion();
        if (Model.ArenaCanvas is { IsDestroyed: false } canvas)
            Node.SetParent(canvas.Node, keepWorldPose: false);
        View.Setup(Model.UserModel.User, Model.BotModel.User, Model.UserImpact, Model.BotImpact, Model.UserDeckPower, Model.BotDeckPower);
        View.SetWinner(Model.Winner);
        return Task.CompletedTask;
    }

    protected override Task OnPrepareHideAsync()
    {
        // Completed before the base hide runs, so whoever waits goes on as the popup starts to
        // leave, not after it has gone.
        _arenaResultCloseTask.TrySetResult();
        return base.OnPrepareHideAsync();
    }
}

public sealed class ArenaResultPopupView : StandartPendingPopupView
{
    public required ArenaResultUserView UserView { private get; init; }
    public required ArenaResultUserView BotView { private get; init; }
    public required Node WinPanel { private get; init; }
    public required Node LosePanel { private get; init; }
    public required Node DrawPanel { private get; init; }
    public required Label BankText { private get; init; }
    public required Label WinnerLabel { private get; init; }
    public required Label WinnerImpactLabel { private get; init; }
    public required IReadOnlyList<Node> UserWinnerObjects { private get; init; }
    public required IReadOnlyList<Node> BotWinnerObjects { private get; init; }
    public required IReadOnlyList<Node> DrawObjects { private get; init; }
    public required Image WinnerAvatarImage { private get; init; }

    public void Setup(User user, User bot, ulong userImpact, ulong botImpact, ulong userDeckPower, ulong botDeckPower)
    {
        UserView.SetView(user, userImpact, userDeckPower);
        BotView.SetView(bot, botImpact, botDeckPower);
        // Impacts of 300 for the user and 200 for the bot give the user's portrait, 300 as the
        // winner's amount and 500 as the bank. On a tie the amount is the same either way, and the
        // bot's portrait is used.
        var userLeads = userImpact > botImpact;
        WinnerImpactLabel.Text = PriceFormatterUtility.FormatPrice(userLeads ? userImpact : botImpact);
        WinnerAvatarImage.Sprite = (userLeads ? user : bot).GetPortraitSprite();
        BankText.Text = PriceFormatterUtility.FormatPrice(userImpact + botImpact);
    }

    public void SetWinner(ArenaTurnOwner winner)
    {
        SetWinnerObjects(winner);
        switch (winner)
        {
            case ArenaTurnOwner.User:
                WinnerLabel.Text = "<color=#82E21A>You Won</color>";
                SoundEnums.ARENA_RESULT_POPUP_WIN_FILE.Play();
                WinPanel.Active = true;
                break;
            case ArenaTurnOwner.Bot:
                WinnerLabel.Text = "<color=#FF4300>You Lose</color>";
                SoundEnums.ARENA_RESULT_POPUP_LOSE_FILE.Play();
                LosePanel.Active = true;
                break;
            // Every value but User and Bot counts as a draw, which plays no sound and leaves
            // WinnerLabel's text untouched.
            default:
                DrawPanel.Active = true;
                break;
        }
    }

    public void SetWinnerObjects(ArenaTurnOwner winner)
    {
        // Clearing must come before showing: a node that sits in more than one list would
        // otherwise be switched off again after the winner's list had shown it.
        DisableAll();
        var shown = winner switch
        {
            ArenaTurnOwner.Bot => BotWinnerObjects,
            ArenaTurnOwner.User => UserWinnerObjects,
            _ => DrawObjects,
        };
        foreach (var thing in shown)
            thing.Active = true;
    }

    public void DisableAll()
    {
        foreach (var thing in UserWinnerObjects.Concat(BotWinnerObjects).Concat(DrawObjects))
            thing.Active = false;
    }
}

/// <summary>One side of the result: portrait, name, share and deck power.</summary>
public sealed class ArenaResultUserView : Component
{
    public required Label DeckPowerText { private get; init; }
    public required Label BankText { private get; init; }
    public Label? NicknameText { private get; init; }
    public required Image AvatarImage { private get; init; }

    public void SetView(User user, ulong bankImpact, ulong deckPower)
    {
        DeckPowerText.Text = PriceFormatterUtility.FormatPrice(deckPower);
        BankText.Text = PriceFormatterUtility.FormatPrice(bankImpact);
        AvatarImage.Sprite = user.GetPortraitSprite();
        NicknameText?.Text = user.Nickname;
    }
}

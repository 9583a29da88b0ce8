/*
 * Plays the game over a FillableDisk that can be made to refuse writes, and checks what the player
 * is told, what reaches the saves folder and when a close may go ahead. Game wraps the shared
 * _disk in a queue at launch; FillUnderASlam makes changes that can't be saved and AskToClose
 * brings up the closing question. The tests then give the disk room, try again or quit anyway.
 * BackendSet.Current.Disk tells whether saves are refused and how many wait, and Runtime.Current
 * whether the quit was granted.
 */
namespace Vorn.Game.Tests;

/// <summary>The disk refuses the saves for a while, and takes them again.</summary>
public sealed class FullDiskJourneys
{
    private const string Notice = "UnsavedProgressNotice";
    private const string Closing = "UnsavedCloseDialog";

    /// <summary>
    /// Belongs to one test but outlives each launch within it, so a refusal set here still holds
    /// when the game starts again.
    /// </summary>
    private readonly FillableDisk _disk = new();

    /// <summary>
    /// A game that has saved nothing may have no saves folder, and listing a missing folder would
    /// throw; an empty list stands for it.
    /// </summary>
    private static string[] Saves(HeadlessGame game) =>
        Directory.Exists(Path.Join(game.DataFolder, "saves")) ? Directory.GetFiles(Path.Join(game.DataFolder, "saves")) : [];

    [Fact]
    public void A_new_game_on_a_full_disk_starts_tells_the_player_once_and_saves_all_when_there_is_room()
    {
        // Set before the game is made, so that the very first saves of a new player are refused.
        _disk.IsFull = true;
        using var game = Game();
        game.Until(Notice);
        Assert.Contains("The disk is full, so your progress can't be saved.", Sight.TextsIn(Notice));
        game.Tap($"{Notice}/OkButton");
        game.UntilGone(Notice);

        game.UntilLoaded();
        var energy = game.Balance(CurrencyID.Energy);
        game.Hold("SlamButton", 0.7);
        game.Wait(8);
        Assert.True(game.Balance(CurrencyID.Energy) < energy);
        // Read after the slam has paid out, as this is the amount that must come back from the
        // disk after the relaunch.
        var coins = game.Balance(CurrencyID.Coins);
        Assert.Null(Sight.Find(Notice));
        Assert.Empty(Saves(game));
        Assert.Empty(_disk.Landed);

        _disk.IsFull = false;
        // Nothing is tapped here: the waiting changes must land without the player's help. The
        // notice was already closed, so it must not come back to report success.
        game.Wait(2);
        Assert.Null(BackendSet.Current.Disk.Refusal);
        Assert.Null(Sight.Find(Notice));
        Assert.NotEmpty(Saves(game));
        game.Away();
        game.UntilLoaded();
        // The slam costs one energy, so a game begun with 50 must load with 49. Both balances were
        // earned while nothing could be written, which proves that the queue kept them.
        Assert.Equal((coins, energy - 1), (game.Balance(CurrencyID.Coins), game.Balance(CurrencyID.Energy)));
    }

    [Fact]
    public void A_disk_that_fills_in_play_keeps_its_files_and_the_notice_says_when_all_is_saved()
    {
        using var game = Game().UntilLoaded();
        game.Wait(2);
        // Holds the full contents by path, so that the check below catches a file that was added,
        // removed, cut short or rewritten.
        var before = Saves(game).ToDictionary(path => path, File.ReadAllBytes);

        FillUnderASlam(game);
        game.Wait(8);
        Assert.Equal(before.Keys.Order(), Saves(game).Order());
        Assert.All(before, file => Assert.Equal(file.Value, File.ReadAllBytes(file.Key)));

        _disk.IsFull = false;
        game.Wait(2);
        // The notice was left open this time, and so it changes its message in place instead of
        // staying silent.
        Assert.Contains("All of your progress is saved.", Sight.TextsIn(Notice));
        Assert.Contains(Sight.Get(Notice).GetAllInChildren<Image>(), image => image.Sprite?.Name == "icons/happy");
        // Some file must now differ from its earlier bytes; the message alone would not prove that
        // the changes landed.
        Assert.Contains(before, file => !file.Value.SequenceEqual(File.ReadAllBytes(file.Key)));
        game.Tap($"{Notice}/OkButton");
        game.UntilGone(Notice);
    }

    [Fact]
    public void A_disk_that_refuses_for_another_cause_is_named_by_the_saves_folder_and_not_by_a_file_in_it()
    {
        using var game = Game().UntilLoaded();
        var saves = Path.Join(game.DataFolder, "saves");
        _disk.Refusal = ("Read-only file system", 30);
        FillUnderASlam(game);
        // The cause is set without a full stop, and the notice adds one to end its sentence.
        Assert.Contains($"Your progress can't be saved to {saves}: Read-only file system.", Sight.TextsIn(Notice));
        game.Tap($"{Notice}/OkButton");
        game.UntilGone(Notice);

        AskToClose(game);
        game.Wait(1);
        var texts = Sight.TextsIn(Closing).ToList();
        Assert.Contains(saves, texts);
        Assert.Contains("Read-only file system.", texts);
        // The folder followed by a separator would be the start of a file's path, so no text on
        // the screen may hold it.
        Assert.DoesNotContain(Sight.Texts, text => text.Contains(saves + Path.DirectorySeparatorChar));
    }

    [Fact]
    public void The_tap_that_closes_the_notice_leaves_the_welcome_beneath_it_for_the_player_to_read()
    {
        _disk.IsFull = true;
        using var game = Game(withLessons: true);
        game.Until(Notice);
        game.UntilSays("welcome to Brim Vale");
        game.Tap($"{Notice}/OkButton");
        game.UntilGone(Notice);

        // Time for a tap that leaked through the notice to move the lesson on, which would take
        // the welcome away.
        game.Wait(1);
        Assert.Contains(Sight.Texts, text => text.Contains("welcome to Brim Vale"));
        game.TapOn();
        game.UntilSays("let go to slam");
    }

    [Fact]
    public void A_close_while_the_disk_takes_the_saves_closes_at_once()
    {
        using var game = Game().UntilLoaded();
        Runtime.Current.AskToQuit();
        // Checked with no step in between, so the quit must be granted within the call itself.
        Assert.True(Runtime.Current.IsQuitRequested);
        Assert.Null(Sight.Find(Closing));
    }

    [Fact]
    public void A_close_while_the_disk_is_full_asks_first_and_closes_once_a_try_again_has_saved_all_of_it()
    {
        using var game = Game().UntilLoaded();
        var landed = _disk.Landed.Count;
        FillUnderASlam(game);
        // Read before the question opens, because the same number must appear in its text and
        // again after a failed try.
        var waiting = BackendSet.Current.Disk.Waiting;
        Assert.True(waiting > 0);

        AskToClose(game);
        game.Wait(1);
        Assert.False(Runtime.Current.IsQuitRequested);
        var texts = Sight.TextsIn(Closing).ToList();
        Assert.Contains($"{waiting} changes can't be saved to:", texts);
        Assert.Contains(Path.Join(game.DataFolder, "saves"), texts);
        Assert.Contains("The disk is full. Make room on it, and try again.", texts);
        Assert.Contains("Try again", texts);
        Assert.Contains("Quit anyway", texts);

        // Asked again, as a second close of the window would, it still waits for the player's answer.
        Runtime.Current.AskToQuit();
        game.Tap($"{Closing}/TryAgainButton");
        game.Wait(0.5);
        Assert.False(Runtime.Current.IsQuitRequested);
        // The second request must reuse the open question and not stack another over it.
        Assert.Single(Sight.FindAll(Closing));
        Assert.Contains($"{waiting} changes still can't be saved to:", Sight.TextsIn(Closing));
        Assert.Equal(landed, _disk.Landed.Count);

        _disk.IsFull = false;
        game.Tap($"{Closing}/TryAgainButton");
        Assert.True(Runtime.Current.IsQuitRequested);
        Assert.Null(BackendSet.Current.Disk.Refusal);
        // Compared with the count from before the slam: it stayed equal through the failed try and
        // may grow only now.
        Assert.True(_disk.Landed.Count > landed);
    }

    [Fact]
    public void A_close_that_waits_for_the_player_goes_ahead_once_the_disk_takes_the_saves_by_itself()
    {
        using var game = Game().UntilLoaded();
        FillUnderASlam(game);
        AskToClose(game);

        _disk.IsFull = false;
        game.Until(() => BackendSet.Current.Disk.Refusal is null, "the disk to take the saves");
        // The close goes ahead in the frame after the disk recovers, so one more step is needed
        // before the check.
        game.Step();
        Assert.True(Runtime.Current.IsQuitRequested);
    }

    [Fact]
    public void Quitting_anyway_closes_the_game_with_the_changes_unsaved()
    {
        using var game = Game().UntilLoaded();
        FillUnderASlam(game);
        AskToClose(game);
        game.Wait(1);

        game.Tap($"{Closing}/QuitAnywayButton");
        Assert.True(Runtime.Current.IsQuitRequested);
        Assert.NotNull(BackendSet.Current.Disk.Refusal);
        game.Tolerate("could not be saved");
    }

    [Fact]
    public void A_developer_switch_that_closes_the_game_asks_first_while_the_disk_refuses_it()
    {
        using var game = Game().UntilLoaded();
        _disk.IsFull = true;
        // Setting this switch asks the game to close, and the change itself is one of those that
        // the disk refuses.
        SROptions.Current!.TestAdMode = true;
        game.Until(Closing);
        Assert.False(Runtime.Current.IsQuitRequested);

        _disk.IsFull = false;
        game.Tap($"{Closing}/TryAgainButton");
        Assert.True(Runtime.Current.IsQuitRequested);
        game.Away();
        game.UntilLoaded();
        // The relaunch reads the switch from the disk, so the successful try must have saved it
        // before the game closed.
        Assert.True(SROptions.Current!.TestAdMode);
    }

    /// <summary>
    /// Its QUIT, the window's close over it, or the window destroyed from outside gives the start up and names the file.
    /// While the disk refuses, a close that can still ask asks first; a window that has gone can ask nothing.
    /// </summary>
    [Theory]
    [InlineData("its QUIT")]
    [InlineData("the window's close")]
    [InlineData("the window destroyed")]
    public void The_damaged_save_notice_quits_at_once_or_asks_first_while_the_disk_refuses(string close)
    {
        using var game = Game().UntilLoaded();
        game.Wait(2);
        game.Tolerate("");
        Runtime.Current.AskToQuit();
        // An ordinary quit leaves no failure, so the message checked below can come only from the
        // damaged file.
        Assert.Null(Runtime.Current.Failure);
        var coins = Path.Join(game.DataFolder, "saves", "pref-currency-coins.uint64");
        foreach (var isFull in new[] { true, false })
        {
            game.Away();
            // Drops the last three bytes after Away has ended the run and before the next start
            // reads the file.
            File.WriteAllBytes(coins, File.ReadAllBytes(coins)[..^3]);
            _disk.IsFull = isFull;
            game.Until("DamagedSaveNotice", 30);
            game.Wait(1);
            // On a full disk the notice about unsaved progress shows as well, and it is closed
            // first to reach the damaged save's own.
            if (isFull)
            {
                game.Tap($"{Notice}/OkButton");
                game.UntilGone(Notice);
            }

            switch (close)
            {
                case "its QUIT":
                    game.Tap("DamagedSaveNotice/Window/Paper/QuitButton");
                    break;
                case "the window's close":
                    Runtime.Current.AskToQuit();
                    break;
                default:
                    Runtime.Current.QuitUnasked();
                    break;
            }
            // With a full disk, the QUIT button and the window's close must ask, so no quit is
            // requested yet; a destroyed window quits at once. With room on the disk, all three
            // quit at once.
            var asks = isFull && close != "the window destroyed";
            Assert.Equal(!asks, Runtime.Current.IsQuitRequested);
            if (asks)
            {
                game.Until(Closing);
                game.Tap($"{Closing}/QuitAnywayButton");
                Assert.True(Runtime.Current.IsQuitRequested);
            }
            // The failure must name the file whichever way the game was closed, and also after
            // quitting with unsaved changes.
            Assert.Equal(
                $"The game cannot read the save file \"{coins}\": restore it from a backup, or delete it to start that part"
                    + " anew.",
                Runtime.Current.Failure);
        }
    }

    /// <summary>Fills the disk and slams, so that changes wait, and waits for the notice that says so.</summary>
    private void FillUnderASlam(HeadlessGame game)
    {
        _disk.IsFull = true;
        game.Hold("SlamButton", 0.7);
        game.Until(Notice);
    }

    /// <summary>Asks to close, as the window's close does, and waits for the question that a refusing disk brings.</summary>
    private static void AskToClose(HeadlessGame game)
    {
        Runtime.Current.AskToQuit();
        game.Until(Closing);
    }

    /// <summary>
    /// The launch hook makes a new queue over the same _disk. The queue is told not to work in the
    /// background, so the tests can check its state right after a tap or a step.
    /// </summary>
    private HeadlessGame Game(bool withLessons = false) => new(new()
    {
        BeforeLaunch = () => BackendSet.Current = new BackendSet(new QueuedDisk(_disk, inBackground: false)),
        WithTutorials = withLessons,
    });
}

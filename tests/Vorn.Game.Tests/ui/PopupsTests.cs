/*
 * Tests how the popups service queues, stacks, closes and clears popups, and how an injector
 * supplies them. ScheduleOpen waits its turn by priority, ForceOpen takes the place of the popup
 * showing, and ModalOpen stacks on top. Most tests queue requests and then let CloseAll close what
 * appears, comparing the sequence of names it saw. Opening and closing take simulated time, so
 * Settle runs before the state is read.
 */
namespace Vorn.Game.Tests;

public sealed class PopupsTests : NavigationTest
{
    [Fact]
    public void Scheduled_popups_come_one_at_a_time_by_priority_and_duplicates_are_refused()
    {
        Popups.ScheduleOpen<First>(new SheetModel());
        Popups.ScheduleOpen<Second>(new SheetModel());
        Popups.ScheduleOpen<Prize>(new SheetModel());
        Popups.ScheduleOpen<Third>(new SheetModel(), priority: 10);
        Popups.ScheduleOpen<First>(new SheetModel());
        Popups.ScheduleOpen<Second>(new SheetModel());
        Popups.ScheduleOpen<Prize>(new SheetModel());

        // First opens at once because nothing is showing. Third then overtakes Second with
        // priority 10. The repeated First and Second are refused, one while open and one while
        // queued, but Prize is marked repeatable and comes twice.
        Assert.Equal(["First", "Third", "Second", "Prize", "Prize"], CloseAll());
    }

    [Fact]
    public void A_modal_popup_closes_with_those_above_it_and_leaves_the_rest()
    {
        Popups.ForceOpen<Prize>(new SheetModel());
        Popups.ModalOpen<First>(new SheetModel());
        Popups.ModalOpen<Second>(new SheetModel());
        Popups.ModalOpen<Third>(new SheetModel());
        Settle();
        Assert.True(Popups.TryGetModalOpenedPopup<Second>(out var middle));
        // Closing Second takes Third, stacked above it, along and leaves First and the ordinary
        // popup below.
        middle.CloseModal();
        Settle();
        Assert.Equal("Prize First", ShownPopups);
    }

    [Fact]
    public void Clearing_spares_notices_and_prizes_and_releases_whoever_awaits_the_rest()
    {
        var dropped = new SheetModel();
        Popups.ScheduleOpen<First>(new SheetModel());
        Popups.ScheduleOpen<Second>(dropped);
        Popups.ScheduleOpen<Prize>(new SheetModel());
        Popups.ScheduleOpen<Notice>(new SheetModel());
        Popups.ForceOpen<Third>(new SheetModel());
        Popups.ClearPopups();

        // A request dropped from the queue must still answer its waiter, here with false, or the
        // caller would wait forever.
        Assert.False(Finish(dropped.AwaitResult()));
        Assert.Equal(["Prize", "Notice"], CloseAll());
    }

    [Fact]
    public void Closing_twice_does_not_close_the_next_popup()
    {
        Popups.ScheduleOpen<First>(new SheetModel());
        Popups.ScheduleOpen<Second>(new SheetModel());
        Popups.ScheduleOpen<Third>(new SheetModel());
        Assert.True(Popups.TryGetOpenedPopup<First>(out var first));
        first.Close();
        first.Close();
        Settle();
        // By now Second is showing, so this call on a popup already closed must not reach it. The
        // earlier double call covers the moment before the change.
        first.Close();

        Assert.Equal(["Second", "Third"], CloseAll());
    }

    [Fact]
    public void A_popup_that_fails_to_show_is_removed_and_the_next_one_opens()
    {
        var failing = new SheetModel { FailsToShow = true };
        Popups.ScheduleOpen<First>(failing);
        Popups.ScheduleOpen<Second>(new SheetModel());
        // AwaitClose has to complete even though the popup never came up.
        Finish(failing.AwaitClose());

        Assert.Equal(["Second"], CloseAll());
        Assert.Single(TakeExceptions());
    }

    [Fact]
    public void Waiting_for_a_close_sees_a_request_that_is_still_behind_another()
    {
        var model = new SheetModel();
        Popups.ForceOpen<First>(new SheetModel());
        Popups.ForceOpen<Second>(model);
        // Asked for before Second has taken over from First, so the wait has to find the request
        // and not only an open popup.
        var closed = Popups.WaitPopupToBeClosed<Second>();
        Settle();
        Assert.False(closed.IsCompleted);

        Assert.Equal(["Second"], CloseAll());
        // A popup that was shown and closed by its button answers true, unlike one cleared from
        // the queue.
        Assert.True(closed.IsCompleted && Finish(model.AwaitResult()));
    }

    [Fact]
    public void An_injector_fills_its_class_and_subclasses_as_they_open_until_its_scope_ends()
    {
        var scope = Scope.Build(builder =>
        {
            builder.Singleton(_ => "stamped");
            builder.Singleton<PopupInjector<Sheet>>().AsInterfaces();
        });
        // Gives the injector a step to start before the first popup opens.
        Step();
        Popups.ForceOpen<First>(new SheetModel());
        // Read without settling: the stamp has to be there as soon as the popup counts as open.
        Assert.True(Popups.TryGetOpenedPopup<First>(out var first) && first.Stamp == "stamped");
        Popups.ModalOpen<Borrower>(new SheetModel());
        Settle();
        Assert.True(Popups.TryGetModalOpenedPopup<Borrower>(out var borrower) && borrower.Stamp is null);

        scope.Dispose();
        Popups.ForceOpen<Second>(new SheetModel());
        Settle();
        // Disposing the scope ends the injection, so a popup opened afterwards has no stamp.
        Assert.True(Popups.TryGetOpenedPopup<Second>(out var second) && second.Stamp is null);
    }

    [Fact]
    public void An_empty_template_entry_is_skipped_with_a_warning()
    {
        // A separate service with its own canvas keeps the empty entry away from the shared one.
        var popups = new Node("Spare").With(new Canvas()).Add(new PopupsService([null!, PopupOf<First>()]));
        Finish(popups.InitializeAsync(default));
        popups.ForceOpen<First>(new SheetModel());
        Settle();

        Assert.True(popups.IsOpened<First>());
        Assert.Contains(Logged, entry => entry is { Level: LogLevel.Warning, Message: "PopupsService BuildTemplateMap: the template entry is empty." });
    }

    /// <summary>Presses each popup's close button as it comes, and returns what was showing each time.</summary>
    private List<string> CloseAll()
    {
        var seen = new List<string>();
        // Asking for Sheet matches its subclasses. A popup of another kind ends the loop, and the
        // check for an empty stack below then fails.
        for (Settle(); Popups.TryGetOpenedPopup<Sheet>(out var popup); Settle())
        {
            seen.Add(ShownPopups);
            popup.View.ClosePopup();
        }
        Assert.Empty(ShownPopups);
        return seen;
    }
}

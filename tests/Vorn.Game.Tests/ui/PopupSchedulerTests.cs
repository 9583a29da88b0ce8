/*
 * Checks that the scheduler holds popups back until a flush for their class, then shows them one
 * after another and completes the flush's task after the last has closed.
 */
namespace Vorn.Game.Tests;

public sealed class PopupSchedulerTests : NavigationTest
{
    private readonly PopupSchedulerService _scheduler = new();

    [Fact]
    public void A_flush_shows_its_class_in_order_with_latecomers_and_leaves_the_others_queued()
    {
        var (first, other, second, late) = (new SheetModel(), new SheetModel(), new SheetModel(), new SheetModel());
        _scheduler.SchedulePopup<First>(first);
        _scheduler.ScheduleSingle<Second>(other);
        // A second single request for the class is dropped, whereas SchedulePopup accepts even the
        // same model twice.
        _scheduler.ScheduleSingle<Second>(new SheetModel());
        _scheduler.SchedulePopup<First>(second);
        _scheduler.SchedulePopup<First>(second);

        var flush = _scheduler.TryWaitForPopups<First>(0);
        _scheduler.SchedulePopup<First>(late);

        Assert.Equal([first, second, second, late], CloseAllDuring(flush));
        Assert.True(_scheduler.TryWaitForPopups<First>(0).IsCompletedSuccessfully);
        Assert.Equal([other], CloseAllDuring(_scheduler.TryWaitForPopups<Second>(0)));
    }

    private List<PopupModel?> CloseAllDuring(Task flush)
    {
        var shown = new List<PopupModel?>();
        for (Settle(); Popups.OpenedPopup is Popup popup; Settle())
        {
            // The flush must stay pending while one of its popups is open.
            Assert.False(flush.IsCompleted);
            shown.Add(popup.DerivedModel);
            popup.Close();
        }
        Assert.True(flush.IsCompletedSuccessfully);
        return shown;
    }
}

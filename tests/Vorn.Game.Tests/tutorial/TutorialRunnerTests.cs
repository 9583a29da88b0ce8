/*
 * Checks how the service runs a lesson: the order of actions, predicates and saves, and how a run
 * ends by completion, skipping, failure or an early finish. A trigger runs the first step's before
 * action and then its predicate, which arms the gate for the test to pass or fail. The steps made
 * by Lesson return completed tasks, so Pass carries the lesson into its next step before it
 * returns, and no frames are stepped in between.
 */
namespace Vorn.Game.Tests;

public sealed class TutorialRunnerTests : TutorialTest
{
    [Fact]
    public void Steps_run_their_actions_around_their_predicates_and_the_save_runs_one_step_ahead()
    {
        StartLessons(Lesson("Tour", "s0", "s1"));

        Finish(Lessons.TriggerTutorialAsync("Tour"));
        Assert.True(Lessons.IsTutorialRunning);
        Assert.Equal(["s0 before: none"], Diary);
        Assert.Equal(["s0"], Gate.Runs);
        Assert.Equal("1/10", Shape(Stored!.Single()));

        // By the time the after action of s0 runs, the save already holds s0 as completed and s1
        // as in progress.
        Gate.Pass();
        Assert.Equal(["s0 before: none", "s0 after: 1/21", "s1 before: 1/21"], Diary);
        Assert.Equal(["s0", "s1"], Gate.Runs);

        Gate.Pass();
        // No step follows s1, so its after action still sees 1/21, and 2/22 is written after it.
        Assert.Equal("s1 after: 1/21", Diary[^1]);
        Assert.Equal("2/22", Shape(Stored!.Single()));
        Assert.False(Lessons.IsTutorialRunning);
        Assert.Contains(Logged, entry => entry.Message == "Tour finished.");
    }

    [Fact]
    public void A_lesson_marked_to_be_skipped_finishes_unstarted_without_running_a_step()
    {
        StartLessons(new Tutorial { TutorialId = "Skipped", TutorialSteps = [Step("a")], SkipTutorial = true });

        Finish(Lessons.TriggerTutorialAsync("Skipped"));

        Assert.Empty(Diary);
        Assert.Empty(Gate.Runs);
        Assert.False(Lessons.IsTutorialRunning);
        // The record is written but stays at 0/0, so skipping does not mark the lesson as
        // completed.
        Assert.Equal("0/0", Shape(Stored!.Single()));
        Assert.Contains(Logged, entry => entry.Message == "Skipped finished.");
    }

    [Fact]
    public void A_lesson_set_at_a_later_step_starts_there_and_leaves_the_steps_before_it_alone()
    {
        StartLessons(Lesson("Tour", "s0", "s1", "s2"));

        // Steps count from 0, so 1 means s1. SetTutorial selects the lesson and the step but runs
        // nothing until StartTutorialAsync.
        Lessons.SetTutorial("Tour", 1);
        Assert.False(Lessons.IsTutorialRunning);
        Finish(Lessons.StartTutorialAsync());

        Assert.Equal(["s1 before: none"], Diary);
        Assert.Equal("1/010", Shape(Stored!.Single()));
    }

    [Fact]
    public void A_failed_step_ends_the_lesson_unsaved_and_hides_the_mascot_and_a_new_run_listens_afresh_once()
    {
        StartLessons(Lesson("Tour", "s0", "s1"));
        Finish(Lessons.TriggerTutorialAsync("Tour"));
        Gate.Pass();
        var failing = Gate.Armed!;

        failing.Fail();

        Assert.False(Lessons.IsTutorialRunning);
        Assert.Equal("1/21", Shape(Stored!.Single()));
        Assert.Contains(Logged, entry => entry is { Level: LogLevel.Error, Message: "Tour terminated. Failed on step s1" });
        Assert.Contains(Logged, entry => entry.Message == "FTUEScreen HideForce started");

        // Passing the predicate of the ended run must start no step, because the service has
        // stopped listening to it.
        failing.Pass();
        Assert.Equal(["s0", "s1"], Gate.Runs);

        Diary.Clear();
        // The new run begins at s0 and not at the failed step. One pass adds s0 and s1 once each,
        // where a listener left over from the first run would add more.
        Finish(Lessons.TriggerTutorialAsync("Tour"));
        Gate.Pass();
        Assert.Equal(["s0 before: 1/21", "s0 after: 1/21", "s1 before: 1/21"], Diary);
        Assert.Equal(["s0", "s1", "s0", "s1"], Gate.Runs);
    }

    [Fact]
    public void A_lesson_asked_for_while_another_runs_is_refused_and_the_running_one_goes_on_untouched()
    {
        StartLessons(Lesson("Tour", "s0", "s1"), Lesson("Other", "o0"));
        Finish(Lessons.TriggerTutorialAsync("Tour"));
        Gate.Pass();

        // Both ways of asking for Other leave Tour in place: the trigger logs a warning, and
        // SetTutorial logs the id of the lesson already present.
        Finish(Lessons.TriggerTutorialAsync("Other"));
        Lessons.SetTutorial("Other", 0);

        Assert.Contains(Logged, entry => entry is { Level: LogLevel.Warning }
            && entry.Message == "Tutorial is already running, cancelling tutorial trigger Other");
        Assert.Contains(Logged, entry => entry.Message == "tutorial is already present Tour");
        Assert.Equal("Tour", Lessons.CurrentTutorialId);
        Assert.Equal(["s0", "s1"], Gate.Runs);
        Gate.Pass();
        Assert.Equal(["2/22", "0/0"], Stored!.Select(Shape));
    }

    [Fact]
    public void An_action_that_fails_leaves_the_lesson_running_and_the_trigger_reports_it()
    {
        StartLessons(new Tutorial
        {
            TutorialId = "Broken",
            TutorialSteps =
                [new TutorialStep { StepId = "a", Predicate = new ManualStep(Gate, "a"), ActionBefore = new Fault() }],
        });

        // The task is kept so that its exception can be read. The before action throws ahead of
        // the predicate, so the gate is not reached, yet the lesson still counts as running.
        var start = Lessons.TriggerTutorialAsync("Broken");

        Assert.IsType<InvalidOperationException>(start.Exception?.InnerException);
        Assert.True(Lessons.IsTutorialRunning);
        Assert.Empty(Gate.Runs);
    }

    [Fact]
    public void Skipping_a_step_satisfies_its_predicate_and_finishing_early_puts_the_lesson_back_to_the_start()
    {
        StartLessons(Lesson("Tour", "s0", "s1"));
        Finish(Lessons.TriggerTutorialAsync("Tour"));

        // Skipping reaches SatisfyForce, which ManualStep treats as a pass, so s1 starts.
        Lessons.SkipStep();
        Assert.Equal(["s0", "s1"], Gate.Runs);

        // An early finish takes back s0 as well, although it was completed. The second call finds
        // no lesson running and must not throw.
        Lessons.FinishCurrentTutorial();
        Assert.False(Lessons.IsTutorialRunning);
        Assert.Equal("0/00", Shape(Stored!.Single()));
        Assert.False(Lessons.IsTutorialCompleted("Tour"));
        Lessons.FinishCurrentTutorial();
    }
}

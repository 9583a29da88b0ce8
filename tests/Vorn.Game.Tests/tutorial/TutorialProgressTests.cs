/*
 * Checks how lesson records are saved, loaded and merged with the authored lessons. A test that
 * needs an earlier save writes it before StartLessons, because that call loads the records. It
 * then drives lessons through the gate and reads the save back. Shape writes a record as its
 * status, a slash and one digit for each step, with 0 for not started, 1 for in progress and 2 for
 * completed, so 1/221 is a lesson in progress at its third step.
 */
using System.Formats.Nrbf;
using System.Text;

namespace Vorn.Game.Tests;

public sealed class TutorialProgressTests : TutorialTest
{
    /// <summary>
    /// This has to match the path that the prefs read, because the test puts bytes on the disk
    /// without going through them.
    /// </summary>
    private static string SavedList =>
        Path.Join(PersistantFileStorage.FindFolderPath(new PrefsConfig().FolderName), TutorialService.UserTutorialData + ".list`1");

    /// <summary>A list under the records' names before they moved, as the release before saved it, and under their names now.</summary>
    [Theory]
    [InlineData("Vorn.Tutorials")]
    [InlineData("Vorn.Services.TutorialSystem")]
    public void A_saved_list_loads_under_either_names_of_its_records_and_is_saved_again_under_their_names_now(string space)
    {
        var stored = new List<TutorialData>
        {
            new("FirstLoginTutorial", [new("a", TutorialStatus.Completed)], TutorialStatus.Completed),
            new("BetTutorial", [new("b", TutorialStatus.InProgress)], TutorialStatus.InProgress),
        };
        var file = space == "Vorn.Tutorials" ? ReferenceFormat.WriteUnderFormerNames(stored) : ReferenceFormat.Write(stored);
        // Checks the prepared file itself, so that the test cannot pass on a file written under
        // the wrong names.
        Assert.Contains($"{space}.TutorialStepData", Encoding.UTF8.GetString(file));
        Outside.Disk.Write(SavedList, file);

        StartLessons(Lesson("FirstLoginTutorial", "a"), Lesson("BetTutorial", "b"), Lesson("Later", "c"));
        Assert.True(Lessons.IsTutorialCompleted("FirstLoginTutorial"));
        Assert.False(Lessons.IsTutorialCompleted("Later"));
        // Running a lesson to its end causes a save, which must then carry the present names for
        // the old records as well.
        Finish(Lessons.TriggerTutorialAsync("Later"));
        Gate.Pass();

        var saved = Outside.Disk.Read(SavedList)!;
        Assert.Equal("System.Collections.Generic.List`1[[Vorn.Services.TutorialSystem.TutorialData, Vorn.Game]]",
            NrbfDecoder.Decode(new MemoryStream(saved)).TypeName.FullName);
        Assert.Contains("Vorn.Services.TutorialSystem.TutorialStepData", Encoding.UTF8.GetString(saved));
        Assert.DoesNotContain("Vorn.Tutorials.TutorialData", Encoding.UTF8.GetString(saved));
        Assert.Equal("2/2", Shape(Stored!.Single(record => record.TutorialId == "Later")));
        Assert.Equal("2/2", Shape(Stored!.Single(record => record.TutorialId == "FirstLoginTutorial")));
    }

    [Fact]
    public void A_first_run_lists_the_authored_lessons_in_order_and_writes_them_at_the_first_save()
    {
        StartLessons(Lesson("First", "a", "b"), Lesson("Second", "c"));
        // Starting the service lists the lessons without writing them. The first trigger then
        // saves both records, including that of the lesson that did not run.
        Assert.Null(Stored);
        Assert.False(Lessons.IsTutorialCompleted("First"));

        Finish(Lessons.TriggerTutorialAsync("Second"));

        Assert.Equal(["First", "Second"], Stored!.Select(record => record.TutorialId));
        Assert.Equal(["0/00", "1/1"], Stored!.Select(Shape));
    }

    [Fact]
    public void A_saved_list_keeps_its_order_and_its_strangers_and_gains_the_lessons_authored_since_at_its_end()
    {
        Prefs.Save(TutorialService.UserTutorialData, new List<TutorialData>
        {
            new("Retired", [new TutorialStepData("x", TutorialStatus.InProgress)], TutorialStatus.Completed),
            new("Second", [new TutorialStepData("c", TutorialStatus.Completed)], TutorialStatus.InProgress),
        });
        StartLessons(Lesson("First", "a"), Lesson("Second", "c"));

        // The record's own status decides: Retired is completed although its step is in progress,
        // and Second is not although its step is completed. An id without a record counts as
        // completed.
        Assert.True(Lessons.IsTutorialCompleted("Retired"));
        Assert.True(Lessons.IsTutorialCompleted("NeverAuthored"));
        Assert.False(Lessons.IsTutorialCompleted("Second"));

        Finish(Lessons.TriggerTutorialAsync("First"));
        Gate.Pass();
        Finish(Lessons.TriggerTutorialAsync("Second"));
        Assert.Equal(["Retired", "Second", "First"], Stored!.Select(record => record.TutorialId));
        // Running Second puts its completed step back to 1, while the record of Retired keeps its
        // 2/1 as it was loaded.
        Assert.Equal(["2/1", "1/1", "2/2"], Stored!.Select(Shape));
    }

    [Fact]
    public void A_reset_returns_every_step_and_the_record_to_the_start_and_the_lesson_runs_from_its_first_step()
    {
        StartLessons(Lesson("Tour", "a", "b", "c"));
        Finish(Lessons.TriggerTutorialAsync("Tour"));
        Gate.Pass();
        Gate.Pass();
        Assert.Equal("1/221", Shape(Stored!.Single()));

        // The failure ends the run but leaves the finished steps in the save, so the reset has
        // something to clear.
        Gate.Fail();
        Assert.False(Lessons.IsTutorialRunning);
        Lessons.ResetTutorial("Tour");

        Assert.Equal("0/000", Shape(Stored!.Single()));
        Diary.Clear();
        Finish(Lessons.TriggerTutorialAsync("Tour"));
        // The before action runs ahead of the new run's first save, so it still sees the reset
        // record.
        Assert.Equal(["a before: 0/000"], Diary);
        Assert.Equal("1/100", Shape(Stored!.Single()));
    }

    [Fact]
    public void Records_change_only_the_step_they_name_and_the_copies_share_nothing_that_a_run_changes()
    {
        var record = new TutorialData("Tour", [new("a", TutorialStatus.Completed), new("b", TutorialStatus.InProgress)],
            TutorialStatus.InProgress);
        // Completing the last open step does not complete the record, whose status stays at 1, and
        // an unknown step id changes nothing.
        record.SetStepStatus("b", TutorialStatus.Completed);
        record.SetStepStatus("missing", TutorialStatus.NotStarted);
        Assert.Equal("1/22", Shape(record));

        var authored = Lesson("Tour", "a");
        // One predicate object serves two lessons. Copying has to keep that sharing, so both
        // copied steps hold the same new object, distinct from the authored one.
        var shared = authored.TutorialSteps[0].Predicate;
        var twice = new TutorialSettings
        {
            Tutorials =
                [authored, new Tutorial { TutorialId = "Again", TutorialSteps = [new() { StepId = "z", Predicate = shared }] }],
        };
        var copies = twice.CopyTutorials();
        var copied = copies[0].TutorialSteps[0].Predicate;
        Assert.NotSame(shared, copied);
        Assert.Same(copied, copies[1].TutorialSteps[0].Predicate);

        // The data is a snapshot: completing the copied step afterwards changes neither it nor the
        // authored lesson.
        var data = Extensions.ToData(copies[0]);
        copies[0].TutorialSteps[0].SetTutorialStepStatus(TutorialStatus.Completed);
        Assert.Equal("0/0", Shape(data));
        Assert.Equal(TutorialStatus.NotStarted, authored.TutorialSteps[0].TutorialStepStatus);
    }

    [Fact]
    public void The_first_login_looks_for_the_first_lessons_own_record_and_not_for_whatever_a_saved_list_begins_with()
    {
        // The list begins with a record that is not started, so a check that took the first record
        // would see a first login. Welcome's own record is completed, so the answer has to be
        // false.
        Prefs.Save(TutorialService.UserTutorialData, new List<TutorialData>
        {
            new("Retired", [], TutorialStatus.NotStarted),
            new("Welcome", [new TutorialStepData("a", TutorialStatus.Completed)], TutorialStatus.Completed),
        });
        StartLessons(Lesson("Welcome", "a"));

        Assert.False(Finish(Lessons.CheckFirstLoginAsync()));
        Assert.Empty(Gate.Runs);
        Assert.False(Lessons.IsTutorialRunning);
    }
}

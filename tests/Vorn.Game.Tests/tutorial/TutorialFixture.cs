namespace Vorn.Game.Tests;

/// <summary>
/// A predicate that the test satisfies or fails by hand. The lesson runs a copy of it, so the test reaches the copy through
/// the gate that both share.
/// </summary>
internal sealed class Gate
{
    public List<string> Runs { get; } = [];
    public ManualStep? Armed { get; set; }

    public void Pass() => Armed!.Pass();

    public void Fail() => Armed!.Fail();
}

internal sealed class ManualStep(Gate gate, string name) : TutorialPredicateBase
{
    public override Task RunPredicate(Tutorial tutorial)
    {
        gate.Runs.Add(name);
        gate.Armed = this;
        return Task.CompletedTask;
    }

    public override void SatisfyForce() => Pass();

    public void Pass() => RaiseSatisfied();

    public void Fail() => RaiseFailed();
}

/// <summary>Writes its name, with what the save holds of its lesson at that moment, to a shared diary.</summary>
internal sealed class Entry(List<string> diary, string name, Func<string> saved) : TutorialActionBase
{
    public override Task ExecuteActionAsync()
    {
        diary.Add($"{name} {saved()}");
        return Task.CompletedTask;
    }
}

internal sealed class Fault : TutorialActionBase
{
    public override Task ExecuteActionAsync() => throw new InvalidOperationException("The step cannot be set up.");
}

internal static class TestLessons
{
    /// <summary>A lesson whose steps wait on the gate.</summary>
    public static Tutorial Lesson(Gate gate, string id, params string[] steps) => new()
    {
        TutorialId = id,
        TutorialSteps = [.. steps.Select(step => new TutorialStep { StepId = step, Predicate = new ManualStep(gate, step) })],
    };

    /// <summary>The running game's service, giving these lessons from now on, with their records merged.</summary>
    public static TutorialService Give(params Tutorial[] tutorials)
    {
        var lessons = ServiceLocator.GetService<TutorialService>();
        lessons.UseTutorials(new TutorialSettings { Tutorials = tutorials });
        lessons.Deinit();
        lessons.Init();
        return lessons;
    }
}

/// <summary>A lesson service over a bare layer, with lessons made for the test, on fresh saves.</summary>
public abstract class TutorialTest : ServiceTest
{
    private protected Gate Gate { get; } = new();
    private protected List<string> Diary { get; } = [];
    private protected TutorialService Lessons { get; private set; } = null!;

    private protected static List<TutorialData>? Stored =>
        Prefs.Load<List<TutorialData>?>(TutorialService.UserTutorialData, null);

    private protected Node Layer => field ??= new Node("Tutorial");
    private protected FTUEScreen Overlay => Layer.Find("FTUEScreen")!.Require<FTUEScreen>();

    private protected TutorialService StartLessons(params Tutorial[] tutorials)
    {
        Lessons = Start(TutorialOverlay.Service(Layer, new TutorialSettings { Tutorials = tutorials }));
        Lessons.Init();
        return Lessons;
    }

    private protected Tutorial Lesson(string id, params string[] steps) => new()
    {
        TutorialId = id,
        TutorialSteps = [.. steps.Select(Step)],
    };

    private protected TutorialStep Step(string id) => new()
    {
        StepId = id,
        Predicate = new ManualStep(Gate, id),
        ActionBefore = new Entry(Diary, $"{id} before:", () => Saved(id)),
        ActionAfter = new Entry(Diary, $"{id} after:", () => Saved(id)),
    };

    /// <summary>What the save holds of the lesson that has this step: its status, then each step's, as digits.</summary>
    private static string Saved(string stepId) =>
        Stored?.FirstOrDefault(record => record.TutorialStepData.Any(step => step.StepId == stepId)) is { } record
            ? $"{(int)record.TutorialStatus}/{string.Concat(record.TutorialStepData.Select(step => (int)step.TutorialStatus))}"
            : "none";

    private protected static string Shape(TutorialData record) =>
        $"{(int)record.TutorialStatus}/{string.Concat(record.TutorialStepData.Select(step => (int)step.TutorialStatus))}";
}

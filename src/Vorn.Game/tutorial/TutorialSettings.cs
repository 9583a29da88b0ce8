namespace Vorn.Tutorials;

/// <summary>The authored lessons. The first is the one given at the first login, and saves list them in this order.</summary>
public sealed class TutorialSettings
{
    public required IReadOnlyList<Tutorial> Tutorials { get; init; }

    /// <summary>Working copies of every lesson, which share nothing that a run changes with these.</summary>
    public Tutorial[] CopyTutorials()
    {
        var copies = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        return [.. Tutorials.Select(tutorial => Tutorial.CopyOnce(copies, tutorial, t => t.Copy(copies)))];
    }
}

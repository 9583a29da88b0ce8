namespace Vorn.Tutorials;

/// <summary>The game's lessons, in the order in which saves list them. The first is given at the first login.</summary>
public static class AuthoredTutorials
{
    public static TutorialSettings Settings() => new() { Tutorials = [] };
}

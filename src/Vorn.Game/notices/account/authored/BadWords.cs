namespace Vorn.Notices;

/// <summary>What no nickname may hold, in lower case with digits read as letters. Short words that hide in ordinary ones stay out.</summary>
public static class BadWords
{
    public static readonly IReadOnlyList<string> List =
    [
        "fuck", "shit", "bitch", "cunt", "dick", "cock", "pussy", "asshole", "bastard", "whore", "slut", "wank", "twat",
        "bollock", "nigger", "nigga", "faggot", "retard", "rapist", "nazi", "hitler",
    ];
}

namespace Vorn.UI;

/// <summary>Every shared panel of the game.</summary>
public static class FragmentTemplates
{
    public static FragmentServiceLibrary Library => new()
    {
        Templates =
        [
        ],
    };
}

namespace Vorn.Tutorials;

/// <summary>The heights at which the mascot may stand on the lesson's overlay.</summary>
public enum MascotTutorialPosition
{
    Bottom = 0,
    MiddleTop = 1,
    Middle = 2,
    Top = 3,
}

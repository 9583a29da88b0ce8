using System.Runtime.CompilerServices;

namespace Vorn.Game.Tests;

/// <summary>Lets the saves of the tests hold the tests' own records, as they hold the game's.</summary>
internal static class TestSaves
{
#pragma warning disable CA2255 // A test library is where a module initializer belongs.
    [ModuleInitializer]
#pragma warning restore CA2255
    public static void AdmitOwnTypes() => SavedTypes.Admit(typeof(TestSaves).Assembly);
}

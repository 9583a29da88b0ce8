/*
 * Lets a tester change the game by typing a word. Static methods of CheatCommands marked with
 * ConsoleCommandAttribute are collected by reflection into one table, which DeveloperConsole.Run
 * searches and List reads out. A new command needs only the mark and no parameters.
 */
using System.Reflection;

namespace Vorn.Notices;

/// <summary>Makes a static operation without parameters a command of the developer console.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ConsoleCommandAttribute(string name, string description) : Attribute
{
    public string Name => name;
    public string Description => description;
}

/// <summary>The console's own commands.</summary>
public static class CheatCommands
{
    [ConsoleCommand("energy", "Fill energy tank")]
    public static void FillEnergy() => Add(CurrencyID.Energy, 100);

    [ConsoleCommand("coins", "Add 10K coins")]
    public static void AddCoins() => Add(CurrencyID.Coins, 10_000);

    private static void Add(string currencyId, ulong amount)
    {
        // An unknown currency is passed over silently, and Run still answers "done", which says
        // only that the method returned.
        if (!CurrencyUtility.CurrencyService.TryGetCurrency(currencyId, out var currency))
            return;

        currency.AddCurrency(amount);
        ServiceLocator.GetService<CurrencyDisplayService>().InvokeUpdateVisualValues();
    }
}

/// <summary>Runs what a tester types: a command found by its mark, or "help" for the list.</summary>
public static class DeveloperConsole
{
    /// <summary>
    /// Built once, on first use. Two commands with the same name make ToDictionary throw.
    /// </summary>
    private static readonly Lazy<IReadOnlyDictionary<string, (string Description, MethodInfo Run)>> Commands = new(() =>
        typeof(CheatCommands).GetMethods(BindingFlags.Public | BindingFlags.Static)
            .Select(method => (Mark: method.GetCustomAttribute<ConsoleCommandAttribute>(), Method: method))
            .Where(found => found.Mark is not null && found.Method.GetParameters().Length == 0)
            .ToDictionary(found => found.Mark!.Name, found => (found.Mark!.Description, found.Method)));

    public static IEnumerable<(string Name, string Description)> List => Commands.Value.Select(entry => (entry.Key, entry.Value.Description));

    /// <summary>The console's answer to one line.</summary>
    public static string Run(string line)
    {
        // Input is trimmed and lowered, so " Coins " finds "coins"; names in the marks must
        // therefore be lower case.
        var name = line.Trim().ToLowerInvariant();
        if (name is "" or "help")
            return string.Join("   ", List.Select(command => $"{command.Name}: {command.Description}"));
        if (!Commands.Value.TryGetValue(name, out var command))
            return $"No command \"{name}\". Type help.";

        // No target and no arguments, since the table holds only static methods without
        // parameters.
        command.Run.Invoke(null, null);
        return $"{name}: done.";
    }
}

/*
 * Reads the command line, claims the data folder and runs the game in its window, giving the
 * process its exit code. Options are checked while parsing, so a bad one ends the run with code 2
 * before the action touches the folder. The action returns the host's own code, and a
 * HostException that leaves it is told to the player and gives 1.
 */
using System.CommandLine;
using Vorn.Desktop;

PlayerNotice.UseStartingTerminal();

var dataDir = new Option<string>("--data-dir")
{
    Description = "Where the saves and the log go.",
    HelpName = "DIR",
    DefaultValueFactory = _ => DataFolder.UsualPath,
};
dataDir.Validators.Add(result =>
{
    if (result.GetValueOrDefault<string>() is "")
        result.AddError("--data-dir needs the path of a folder, and was given an empty one.");
});
var size = new Option<WindowSize?>("--size")
{
    Description = $"The window's size, from {WindowSize.Least} to {WindowSize.Largest}; by default it fits the display.",
    HelpName = "WxH",
    CustomParser = result =>
    {
        var parsed = WindowSize.Parse(result.Tokens[0].Value);
        if (parsed is null)
            result.AddError($"'{result.Tokens[0].Value}' is not a size such as 540x960.");
        // Null also stands for no size given, but the error added above ends the run before the
        // action could confuse the two.
        return parsed;
    },
};

var developer = new Option<bool>("--developer")
{
    Description = "For developers and testers: a button in the menu's corner opens the developer panel and its console.",
};
var clockOffset = new Option<TimeSpan>("--clock-offset")
{
    Description = "For testers: moves the world time that the game is told, such as 3d4h or -90m.",
    HelpName = "OFFSET",
    CustomParser = result =>
    {
        var parsed = ClockOffset.Parse(result.Tokens[0].Value);
        if (parsed is null)
            result.AddError($"'{result.Tokens[0].Value}' is not an offset such as 3d4h or -90m.");
        return parsed ?? TimeSpan.Zero;
    },
};

var command = new RootCommand("Brim Vale: slam caps, fill albums and build cities.") { dataDir, size, developer, clockOffset };
command.SetAction(line =>
{
    // Disposed only when the action ends, so an error logged in the catch below still reaches this
    // folder's log.
    using var folder = DataFolder.Claim(line.GetRequiredValue(dataDir));
    var wanted = line.GetValue(size);
    // Stays null without --size, which leaves the window to fit the display.
    var windowSize = wanted?.Within(WindowSize.Least, WindowSize.Largest);
    if (wanted is { } asked && windowSize is { } opens && opens != asked)
    {
        // Both are true when one side grew and the other shrank, which takes the last case below.
        var (raised, lowered) = (opens.Width > asked.Width || opens.Height > asked.Height,
            opens.Width < asked.Width || opens.Height < asked.Height);
        var (limit, moved) = (raised, lowered) switch
        {
            (true, false) => ($"no smaller than {WindowSize.Least}", "raised"),
            (false, true) => ($"no larger than {WindowSize.Largest}", "lowered"),
            _ => ($"no smaller than {WindowSize.Least} and no larger than {WindowSize.Largest}", "brought"),
        };
        PlayerNotice.Told($"The window can be {limit}, so it opens at {opens}.");
        Log.Warning($"The window asked for, {asked}, was {moved} to {opens}.");
    }

    var started = false;
    try
    {
        return new DesktopHost(folder.Path, windowSize)
        {
            DeveloperTools = line.GetValue(developer),
            ClockOffset = line.GetValue(clockOffset),
            Started = () =>
            {
                started = true;
                folder.StartNewLog();
            },
        }.Run();
    }
    catch (HostException failure)
    {
        Log.Error($"{(started ? "The game had to stop" : "The game could not start")}: {failure.Message}");
        // Goes on to the catch around Invoke, which tells the player and sets the exit code.
        throw;
    }
});

var parsed = command.Parse(args);
if (parsed.Errors is [var mistake, ..])
    return Fail($"{mistake.Message} Try --help.", exitCode: 2);

try
{
    // The library's default handler would keep a HostException from the catch below. A null
    // timeout turns off its handling of SIGINT and SIGTERM, which the host registers for itself to
    // close in good order.
    return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
}
catch (HostException exception)
{
    return Fail(exception.Message, exitCode: 1);
}

static int Fail(string message, int exitCode)
{
    PlayerNotice.Failed(message);
    return exitCode;
}

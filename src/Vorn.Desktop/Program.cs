using System.CommandLine;
using Vorn.Desktop;

var dataDir = new Option<string>("--data-dir")
{
    Description = "Where the saves and the log go.",
    HelpName = "DIR",
    DefaultValueFactory = _ => DataFolder.UsualPath,
};
var size = new Option<WindowSize?>("--size")
{
    Description = "The window's size; by default it fits the display.",
    HelpName = "WxH",
    CustomParser = result =>
    {
        var parsed = WindowSize.Parse(result.Tokens[0].Value);
        if (parsed is null)
            result.AddError($"'{result.Tokens[0].Value}' is not a size such as 540x960.");
        return parsed;
    },
};

var hoursAhead = new Option<double>("--hours-ahead")
{
    Description = "For testers: runs the game's clock this many hours ahead of the real one, to reach a weekly event's end.",
    HelpName = "HOURS",
};

var command = new RootCommand("Brim Vale: slam caps, fill albums and build cities.") { dataDir, size, hoursAhead };
command.SetAction(line =>
{
    using var folder = DataFolder.Claim(line.GetRequiredValue(dataDir));
    new DesktopHost(folder.Path, line.GetValue(size), line.GetValue(hoursAhead)).Run();
});

var parsed = command.Parse(args);
if (parsed.Errors is [var mistake, ..])
    return Fail($"{mistake.Message} Try --help.", exitCode: 2);

try
{
    return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
}
catch (HostException exception)
{
    return Fail(exception.Message, exitCode: 1);
}

static int Fail(string message, int exitCode)
{
    Console.Error.WriteLine($"Brim Vale: {message}");
    return exitCode;
}

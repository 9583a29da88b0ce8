using System.CommandLine;
using System.Runtime;
using Vorn.Desktop;
using Vorn.Workbench;

var file = new Argument<string>("FILE") { Description = "The script; - is standard input." };
var folder = new Argument<string>("DIR") { Description = "Where the files go." };
var dataDir = new Option<string?>("--data-dir") { Description = "The save to play on; a fresh one by default." };
var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
var size = new Option<string>("--size") { DefaultValueFactory = _ => "540x960", HelpName = "WxH" };
var minutes = new Option<double>("--minutes") { DefaultValueFactory = _ => 10, Description = "Game minutes to play." };
var only = new Option<string>("--only") { DefaultValueFactory = _ => "", Description = "The start of a chapter's name." };
var output = new Option<string>("--out") { DefaultValueFactory = _ => RecordVerb.DefaultFile, HelpName = "FILE" };
var endless = new Option<bool>("--endless") { Description = "Saves until the process is killed." };
var weekEnd = new Option<double?>("--week-end") { Description = "Starts this many game minutes before the next week's end.", HelpName = "MINUTES" };
var early = new Option<bool>("--early") { Description = "Measures first after 100 slams and 2 cities, and plays 20 duels after that." };
var stages = new Option<bool>("--stages") { Description = "Logs what each stage of the drawing costs, and slows it a little." };
var log = new Option<bool>("--log") { Description = "Prints the game's log.", Recursive = true };

var root = new RootCommand("Plays, pictures and measures Brim Vale without a window.")
{
    log,
    Verb(new("play", "Runs a script from launch.") { file, dataDir, seed, size }, Play),
    Verb(new("gallery", "Writes a PNG of every screen and popup.") { folder, only, seed, size }, line =>
        Gallery.Write(line.GetRequiredValue(folder), line.GetRequiredValue(only), Options(line))),
    Verb(new("soak", "Lets a random player loose.") { seed, minutes, dataDir, size, weekEnd }, RunSoak),
    Verb(new("bench", "Prints the figures of speed and memory.") { seed, size, stages }, RunBench),
    Verb(new("memory", "Plays 1,000 slams through ten cities and compares the memory held early and late.") { seed, size, early }, line =>
        RunGame(line, game => new Endurance(game, Console.Out, line.GetValue(early)).Run())),
    Verb(new("pace", "Plays without pause, building as the coins come, and prints how long each city and each tank lasted.") { seed, minutes, dataDir, size }, line =>
    {
        // The daily calendar pays too, as it does a player who comes back each day; and the player never watches an advert.
        using var game = new HeadlessGame(Options(line) with
        {
            WithDailyRewards = true,
            WatchesAdverts = false,
            ReactionSeconds = Pace.LookSeconds,
        });
        new Pace(game, Console.Out).Run(line.GetValue(minutes));
    }),
    Verb(new("record", "Makes the slam recordings.") { output, seed }, line =>
        RecordVerb.Run(line.GetRequiredValue(output), line.GetValue(seed))),
    Verb(new("listen", "Writes the lobby's sounds, and some play as it is heard, as WAV files.") { folder, size }, RunListen),
    Verb(new("saves", "Measures what a save costs on the disk that holds a folder.") { folder, endless }, line =>
        (line.GetValue(endless) ? SaveDrill.SaveUntilKilled : (Action<string>)SaveDrill.Measure)(line.GetRequiredValue(folder))),
};
return root.Parse(args).Invoke();

Command Verb(Command command, Action<ParseResult> run)
{
    command.SetAction(line =>
    {
        if (line.GetValue(log))
            Log.Written += Console.WriteLine;
        try
        {
            run(line);
            return 0;
        }
        catch (Exception exception) when (exception is PlayException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
    });
    return command;
}

HeadlessOptions Options(ParseResult line) => new()
{
    DataFolder = line.GetValue(dataDir),
    BeforeWeekEnd = line.GetValue(weekEnd) is { } lead ? TimeSpan.FromMinutes(lead) : null,
    Seed = line.GetValue(seed),
    Size = line.GetRequiredValue(size).Split('x').Select(side => int.TryParse(side, out var pixels) ? pixels : 0).ToArray() is [> 0, > 0] sides
        ? (sides[0], sides[1])
        : throw new PlayException("A size looks like 540x960."),
};

void Play(ParseResult line)
{
    using var lines = line.GetRequiredValue(file) is var path and not "-" ? File.OpenText(path) : Console.In;
    using var game = new HeadlessGame(Options(line));
    new Script(game, Console.Out).Run(lines);
}

void RunBench(ParseResult line)
{
    // As the window does from its second launch on, the code that start-up needs is compiled ahead on other cores. The
    // profile lies beside the build that it describes; the runtime passes over one that a rebuild made stale, or that it
    // cannot read, and writes it anew as the run ends.
    ProfileOptimization.SetProfileRoot(AppContext.BaseDirectory);
    ProfileOptimization.StartProfile("bench.profile");
    // As the window does before it opens, so that the title's first frame finds these first uses well under way.
    BackendSet.ReadAhead();
    UiWarmUp.Start();
    // The window's renderer starts before the game, so the bench's does too; and its saves reach the disk on a thread
    // of their own, as the window's do.
    var options = Options(line) with
    {
        BeforeLaunch = () => BackendSet.Current = new BackendSet(new QueuedDisk(new DirectDisk(flush: true))),
    };
    using var game = new HeadlessGame(options, new Snapshots());
    new Bench(game, Console.Out, line.GetValue(stages)).Run();
}

void RunGame(ParseResult line, Action<HeadlessGame> run)
{
    using var game = new HeadlessGame(Options(line));
    run(game);
}

void RunListen(ParseResult line)
{
    using var game = new HeadlessGame(Options(line));
    new Listen(game, Console.Out).Run(line.GetRequiredValue(folder));
}

void RunSoak(ParseResult line)
{
    // A new player's game, lessons and all, and so without the developer tools. A save is played as it was made: one that
    // a game without lessons made, as a script's is, would otherwise meet the first lesson in a late city. Pace's save holds
    // every lesson as given.
    var save = line.GetValue(dataDir);
    var withLessons = save is null || !Directory.Exists(save) || !Directory.EnumerateFileSystemEntries(save).Any()
        || File.Exists(Path.Combine(save, "saves", "UserTutorialData.list`1"));
    using var game = new HeadlessGame(Options(line) with { WithTutorials = withLessons, WithDailyRewards = true, DeveloperTools = false });
    try
    {
        new Soak(game, line.GetValue(seed)).Run(line.GetValue(minutes));
        Console.WriteLine($"Played {line.GetValue(minutes)} minutes with no fault.\n{Sight.Describe()}");
    }
    catch (PlayException exception)
    {
        var copy = save is null ? "" : " --data-dir (a copy of the save as it was)";
        var turn = line.GetValue(weekEnd) is { } lead ? $" --week-end {lead}" : "";
        var replay = $"soak --seed {line.GetValue(seed)} --minutes {Math.Ceiling(game.Clock.Seconds / 60)} --size {line.GetValue(size)}{turn}{copy} --log";
        throw new PlayException($"{exception.Message}\nTo replay: {replay}");
    }
}

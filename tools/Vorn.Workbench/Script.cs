/*
 * Reads a script one line at a time, splits each line into words and matches their number and
 * first word to one call on the game. Lines run in order, and the first that fails ends the run.
 */
namespace Vorn.Workbench;

/// <summary>Plays lines such as "tap SlamButton" on a headless game. Empty lines and those that start with # are skipped.</summary>
public sealed class Script(HeadlessGame game, TextWriter output)
{
    public void Run(TextReader lines)
    {
        for (var number = 1; lines.ReadLine() is { } line; number++)
        {
            try
            {
                Do(line.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
            }
            catch (Exception exception) when (exception is PlayException or FormatException or OverflowException or IOException)
            {
                throw new PlayException($"line {number}: {line.Trim()}: {exception.Message}");
            }
        }
    }

    private void Do(string[] words)
    {
        switch (words)
        {
            // Only a # that starts the first word makes a comment; "see # now" is three words and
            // falls to the default.
            case [] or [['#', ..], ..]:
                break;
            case ["until", var name]:
                Until(name);
                break;
            case ["until", var name, var seconds]:
                Until(name, double.Parse(seconds));
                break;
            case ["tap", var name]:
                game.Tap(name);
                break;
            // The word count alone tells a point from a name, so a name with a space in it would
            // be parsed as two numbers and fail.
            case ["tap", var x, var y]:
                game.Tap(Display.WindowToScreen(new Vector2(float.Parse(x), float.Parse(y))));
                break;
            case ["hold", var name, var seconds]:
                game.Hold(name, double.Parse(seconds));
                break;
            case ["drag", var name, var right, var down]:
                game.Drag(name, float.Parse(right), float.Parse(down));
                break;
            case ["wait", var seconds]:
                game.Wait(double.Parse(seconds));
                break;
            // The amount must be a whole number from zero up: "1.5" throws a FormatException and
            // "-5" an OverflowException, both reported with the line.
            case ["give", var currency, var amount]:
                game.Give(currency.ToLowerInvariant(), ulong.Parse(amount));
                break;
            case ["take", var currency, var amount]:
                game.Take(currency.ToLowerInvariant(), ulong.Parse(amount));
                break;
            case ["away", var hours]:
                game.Away(double.Parse(hours));
                break;
            // Needs at least one word after "shot"; runs of spaces within the name become one.
            case ["shot", _, ..]:
                game.Shot(string.Join(' ', words[1..]));
                break;
            case ["see"]:
                output.WriteLine(Sight.Describe());
                break;
            default:
                throw new PlayException("There is no such line.");
        }
    }

    /// <summary>The first screen opens behind the splash, where the player cannot see it yet.</summary>
    private void Until(string name, double seconds = 30) => game.Until(
        () => Sight.Find(name) is { } node && (node.GetInParent<Screen>() is null || !IsSplashUp()), name, seconds);

    /// <summary>
    /// Holds back only nodes inside a Screen; one without a Screen above it counts as found even
    /// while a SplashView is up.
    /// </summary>
    private static bool IsSplashUp() => Runtime.Current.Roots.Any(root => root.GetInChildren<SplashView>() is not null);
}

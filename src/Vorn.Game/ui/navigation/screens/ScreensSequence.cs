/*
 * Plays the change from one screen to the next. For picks a sequence by type, and its two-screen
 * DoPlay awaits the four phases (prepare to hide, hide, prepare to show, show) with more or less
 * overlap. The one-screen DoPlay serves when no screen has to leave.
 */
namespace Vorn.UI;

public enum ScreenSequenceType
{
    Fast,
    Simple,
    /// <summary>
    /// Both screens still go through all their phases; the old one just hides without waiting for
    /// its preparation.
    /// </summary>
    SkipFragments,
    /// <summary>
    /// The previous screen is still hidden, but after the next has shown.
    /// </summary>
    SkipPreviousScreenHide,
    WhenAllScreens,
}

/// <summary>The order, and the overlap, in which one screen leaves and the next arrives.</summary>
public abstract class ScreensSequence
{
    public static ScreensSequence For(ScreenSequenceType type) => type switch
    {
        ScreenSequenceType.Fast => new FastScreenSequence(),
        ScreenSequenceType.Simple => new SimpleScreensSequence(),
        ScreenSequenceType.SkipFragments => new SkipFragmentsSequence(),
        ScreenSequenceType.SkipPreviousScreenHide => new SkipPreviousScreenHideSequence(),
        ScreenSequenceType.WhenAllScreens => new WhenAllScreenSequence(),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    public async Task DoPlay(IScreen to)
    {
        await to.PrepareShowAsync();
        await to.ShowAsync();
    }

    /// <summary>
    /// If a preparation takes 100 ms, a hide 300 and a show 400, and they do not hold each other
    /// up, Fast takes 500, Simple 800, SkipFragments 300 + 400 = 700, SkipPreviousScreenHide 400 +
    /// 300 = 700 and WhenAllScreens 400.
    /// </summary>
    public abstract Task DoPlay(IScreen from, IScreen to);
}

public sealed class FastScreenSequence : ScreensSequence
{
    public override async Task DoPlay(IScreen from, IScreen to)
    {
        await Task.WhenAll(from.PrepareHideAsync(), to.PrepareShowAsync());
        await Task.WhenAll(from.HideAsync(), to.ShowAsync());
    }
}

public sealed class SimpleScreensSequence : ScreensSequence
{
    public override async Task DoPlay(IScreen from, IScreen to)
    {
        await Task.WhenAll(from.PrepareHideAsync(), to.PrepareShowAsync());
        await from.HideAsync();
        await to.ShowAsync();
    }
}

public sealed class SkipFragmentsSequence : ScreensSequence
{
    public override async Task DoPlay(IScreen from, IScreen to)
    {
        await Task.WhenAll(from.PrepareHideAsync(), from.HideAsync(), to.PrepareShowAsync());
        await to.ShowAsync();
    }
}

public sealed class SkipPreviousScreenHideSequence : ScreensSequence
{
    public override async Task DoPlay(IScreen from, IScreen to)
    {
        await Task.WhenAll(to.PrepareShowAsync(), to.ShowAsync());
        await Task.WhenAll(from.PrepareHideAsync(), from.HideAsync());
    }
}

public sealed class WhenAllScreenSequence : ScreensSequence
{
    public override Task DoPlay(IScreen from, IScreen to) =>
        Task.WhenAll(from.PrepareHideAsync(), from.HideAsync(), to.PrepareShowAsync(), to.ShowAsync());
}

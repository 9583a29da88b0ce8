namespace Vorn.Economy;

/// <summary>
/// A good that a popup of its own gives, and that stays owed until that popup says so: a city milestone's wheel, given as
/// its free spin's prize is owed. Acquiring it adds nothing; showing it is the giving.
/// </summary>
public interface IShownReward : IReward
{
    /// <summary>
    /// Opens the popup, which runs <paramref name="given"/> in the disk change that gives the good. Ends when the popup has
    /// closed, or at once when it cannot open: the good then stays owed.
    /// </summary>
    Task ShowAsync(Action given);
}

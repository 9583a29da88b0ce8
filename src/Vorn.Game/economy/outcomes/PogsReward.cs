namespace Vorn.Economy;

/// <summary>The outcome of one slam, decided before anything moves. A cap may appear more than once.</summary>
/// <param name="filled">The caps that flip and are won; the tower places them first.</param>
/// <param name="empty">The rest of the stack.</param>
public sealed class PogsReward(CapData[] filled, CapData[] empty)
{
    public const int StackSize = 10;

    public CapData[] Filled => filled;
    public CapData[] Empty => empty;
    public int TotalCount => filled.Length + empty.Length;
}

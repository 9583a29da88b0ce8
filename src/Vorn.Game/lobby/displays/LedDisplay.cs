/*
 * Ignores its arguments and shows nothing: its tasks come back already completed, so awaiting
 * callers go straight on, and the settings methods return the display itself for chaining.
 */
namespace Vorn.Lobby;

// PENDING: payout
public sealed class LedDisplay : Component
{
    public LedDisplay SetSettings(LedSettings settings) => this;

    public LedDisplay ResetSettings() => this;

    public Task Play(Range<ulong> range) => Task.CompletedTask;

    public Task Clean() => Task.CompletedTask;

    public void CleanForced() { }

    public Task SetPrizeText() => Task.CompletedTask;

    public Task Blink() => Task.CompletedTask;
}

public sealed record LedSettings;

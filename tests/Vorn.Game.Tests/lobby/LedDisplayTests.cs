/*
 * Runs the LED board on a bare engine with a plain text, stepping time by hand and reading the
 * text and its light. No game is loaded.
 */
namespace Vorn.Game.Tests;

public sealed class LedDisplayTests : EngineTest
{
    private readonly LedText _text = new(Vector2.One);
    private readonly LedDisplay _board;

    public LedDisplayTests() => _board = new Node("Board").Add(new LedDisplay(_text));

    [Theory]
    [InlineData(0ul)]
    [InlineData(10_000_001ul)]
    [InlineData(ulong.MaxValue)]
    public void The_newest_count_ends_on_its_amount_in_digits(ulong amount)
    {
        _board.SetSettings(new() { Duration = 3 }).Play(new(0, 42)).Forget();
        // Leaves the three-second count unfinished, so the second count has to take over from it.
        Step(5);

        _board.ResetSettings().Play(new(0, amount)).Forget();
        StepSeconds(4);

        Assert.Equal($"¢{amount}", _text.Text);
    }

    [Fact]
    public void The_word_prize_stays_until_a_forced_clean_which_also_ends_a_blink()
    {
        Finish(_board.SetPrizeText());
        Finish(_board.Clean());
        // The ordinary clean above has left the word standing.
        Assert.Equal("Prize", _text.Text);

        var blink = _board.Blink();
        // Stops in the blink's dark phase, so the forced clean must also relight the text.
        StepSeconds(0.2);
        Assert.False(_text.IsLit);
        _board.CleanForced();
        Finish(blink, withinSeconds: 0.1);
        Assert.Equal(("", true), (_text.Text, _text.IsLit));
    }
}

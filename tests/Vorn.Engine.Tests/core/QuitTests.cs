namespace Vorn.Engine.Tests;

public sealed class QuitTests : EngineTest
{
    [Fact]
    public void A_held_close_waits_however_often_it_is_asked_for()
    {
        var asked = 0;
        Runtime.QuitAsked += request =>
        {
            asked++;
            request.Hold();
        };
        Runtime.AskToQuit();
        Runtime.AskToQuit();
        Assert.Equal((2, false), (asked, Runtime.IsQuitRequested));
    }

    [Fact]
    public void A_handler_that_fails_does_not_keep_the_player_from_closing()
    {
        Runtime.QuitAsked += _ => throw new InvalidOperationException("The question could not be asked.");
        Runtime.AskToQuit();
        Assert.True(Runtime.IsQuitRequested);
        Assert.Single(TakeExceptions());
    }
}

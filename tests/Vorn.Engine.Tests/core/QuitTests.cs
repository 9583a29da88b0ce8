/*
 * Checks how a request to close the player passes through the QuitAsked handlers, which may hold
 * it, be given no choice, or throw. Handlers are added before the request, and IsQuitRequested
 * then tells the outcome.
 */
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
    public void A_close_that_can_ask_nothing_is_heard_by_every_handler_and_goes_ahead_held_or_not()
    {
        var heard = new List<bool>();
        Runtime.QuitAsked += request =>
        {
            heard.Add(request.CanHold);
            request.Hold();
        };
        // Added second, so it reads IsHeld after the first handler has called Hold, which must
        // have had no effect.
        Runtime.QuitAsked += request => heard.Add(request.IsHeld);
        Runtime.QuitUnasked();
        Assert.Equal([false, false], heard);
        Assert.True(Runtime.IsQuitRequested);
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

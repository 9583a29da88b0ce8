/*
 * Checks the records that describe a popup transition and the keys that identify one. A record can
 * be changed until DisableMutable or Cancel freezes it, and it follows the caller's cancellation
 * token without ever cancelling the caller. The tests create records directly and open no popup.
 */
namespace Vorn.Game.Tests;

public sealed class TransitionRecordTests : NavigationTest
{
    [Fact]
    public void A_record_describes_itself_and_freezes_once()
    {
        var record = new ForcePopupTransitionInfo(Popups, typeof(First), new SheetModel(), default);
        Assert.Equal(
            [$"ForcePopupTransitionInfo for {Popups}", "IsMutable:True", "IsCancellationRequested:False", "PresenterType:First"],
            record.GetLogInfo().Split('\n'));

        Assert.True(record.DisableMutable());
        // The flag only decides whether the refusal is logged as an exception; the answer is false
        // either way.
        Assert.False(record.ValidateMutable(logException: false));
        Assert.Empty(TakeExceptions());
        Assert.False(record.ValidateMutable(logException: true));
        Assert.EndsWith("ForcePopupTransitionInfo: object is not mutable", Assert.Single(TakeExceptions()).Exception!.Message);

        // Only the first call freezes the record and returns true. A repeat returns false and logs
        // an error.
        Assert.False(record.DisableMutable());
        Assert.Contains(Logged, entry => entry is { Level: LogLevel.Error, Message: "Vorn.UI.ForcePopupTransitionInfo: already immutable" });
    }

    [Fact]
    public void Cancelling_the_caller_cancels_the_record_but_not_the_other_way_round()
    {
        using var caller = new CancellationTokenSource();
        var record = new ModalPopupTransitionInfo(Popups, typeof(First), new SheetModel(), caller.Token);
        Assert.True(record.Cancel());
        Assert.False(record.Cancel());
        // Cancelling also freezes the record, while the caller's own source stays untouched.
        Assert.Equal((false, true, false), (record.IsMutable, record.IsCancellationRequested, caller.IsCancellationRequested));

        var follower = new ModalPopupTransitionInfo(Popups, typeof(First), new SheetModel(), caller.Token);
        caller.Cancel();
        Assert.True(follower.IsCancellationRequested);
        // The caller has already cancelled this record, so its own Cancel has nothing left to do
        // and returns false.
        Assert.False(follower.Cancel());
    }

    [Fact]
    public void Keys_differ_by_layer_but_share_a_hash()
    {
        TransitionKey<SheetModel> Key(int layer) => new(typeof(First), typeof(SheetModel), layer);
        TransitionKey<SheetModel>? none = null;

        Assert.True(Key(0) == Key(0) && !(Key(0) != Key(0)));
        Assert.True(Key(0) != Key(1) && !Key(0).Equals((object)Key(1)));
        // Unequal keys may share a hash: a hash table then tells the layers apart through Equals.
        Assert.Equal(Key(0).GetHashCode(), Key(1).GetHashCode());
        // With a null operand both == and != answer false, so key == null does not detect a
        // missing key. The pattern "is null" does not use these operators.
        Assert.False(none == null || none != Key(0) || Key(0).Equals(null));
    }
}

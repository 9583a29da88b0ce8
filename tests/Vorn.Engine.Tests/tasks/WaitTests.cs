/*
 * Checks waiting on frames and time, completions, and tasks that are started and forgotten. Finish
 * runs a task to its end, while Step advances the frames on which forgotten tasks continue.
 * Failures of forgotten tasks are not thrown into the test but logged, and are collected with
 * TakeExceptions.
 */
namespace Vorn.Engine.Tests;

public sealed class WaitTests : EngineTest
{
    /// <summary>
    /// A wait of zero still costs one frame. Half a second takes 30 frames, so a frame lasts 1/60
    /// s, and at double scale the same wait is over in 15.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(0.5, 1, 30)]
    [InlineData(0.5, 2, 15)]
    public void A_delay_counts_scaled_time_and_always_yields(double seconds, float scale, int frames)
    {
        Time.Scale = scale;
        Finish(Wait.Seconds(seconds));
        Assert.Equal(frames, Time.Frame);
    }

    [Fact]
    public void A_completion_resumes_every_awaiter_inline_and_keeps_its_first_result()
    {
        var completion = new Completion<int>();
        var seen = new List<int>();
        // Each call runs as far as its await before the loop goes on, so three listeners are
        // waiting when the result is set. They have all added their sums by the time TrySetResult
        // returns, which is why no Step is needed before the check.
        for (var i = 0; i < 3; i++)
            ListenAsync(i).Forget();

        Assert.True(completion.TrySetResult(10));
        Assert.Equal([10, 11, 12], seen);
        Assert.False(completion.TrySetResult(20));

        async Task ListenAsync(int offset) => seen.Add(await completion.Task + offset);
    }

    [Fact]
    public void A_forgotten_task_logs_a_failure_but_not_a_cancellation()
    {
        using var source = new CancellationTokenSource();
        Wait.Seconds(5, source.Token).Forget();
        Wait.Until(() => throw new InvalidOperationException()).Forget(new Node("owner"));
        // Both waits end in an exception, one by cancellation and one by its throwing condition,
        // but a single entry may reach the log.
        source.Cancel();
        Step();
        Assert.StartsWith("owner", Assert.Single(TakeExceptions()).Message);
    }

    [Fact]
    public void A_task_forgotten_after_a_wait_still_names_its_node()
    {
        // The node is handed to Guard.Run and not to either Forget. It has to be carried across
        // both waits for the failure at the end to be logged under "owner".
        Guard.Run(() => WaitAndFailAsync().Forget(), new Node("owner"));
        Step(10);
        Assert.StartsWith("owner", Assert.Single(TakeExceptions()).Message);

        static async Task WaitAndFailAsync()
        {
            await Wait.NextFrame();
            await Wait.Seconds(0);
            Task.FromException(new InvalidOperationException()).Forget();
        }
    }

    [Fact]
    public void A_loop_that_waits_every_frame_allocates_nothing()
    {
        LoopAsync().Forget();
        // These frames start the loop and let first-use allocations happen before the measurement.
        Step(5);
        Assert.Equal(0, Allocations.Of(() => Step(100)));

        static async Task LoopAsync()
        {
            while (true)
                await Wait.NextFrame();
        }
    }
}

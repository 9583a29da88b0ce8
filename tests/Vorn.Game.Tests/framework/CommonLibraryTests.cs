/*
 * Checks the shared helpers of the game library by their results: weighted choice, distinct picks,
 * stepping and interpolation, mesh batching, the stopwatch, cancellation and preserved tasks. The
 * tests don't depend on each other, and most call a helper and compare its answer with one worked
 * out by hand. Batching and timing need the engine's frames, clock and log, which come from the
 * base class. The nested task source serves the last test, where a second await of an unpreserved
 * task would throw.
 */
using System.Threading.Tasks.Sources;

namespace Vorn.Game.Tests;

public sealed class CommonLibraryTests : EngineTest
{
    /// <summary>
    /// The weights add up to 10, so in 10,000 draws an item is due 1,000 times its weight: item 3
    /// about 4,000 times, item 0 not at all.
    /// </summary>
    private static readonly (int Item, float Weight)[] Odds = [(0, 1), (1, 2), (2, 3), (3, 4)];

    [Fact]
    public void Every_weighted_chooser_follows_its_weights()
    {
        var (alias, bag) = (new WalkerAliasMethod<int>(), new WeightedRandomBag<int>());
        foreach (var (item, weight) in Odds)
        {
            alias.AddEntry(item, weight);
            bag.AddEntry(item, weight);
        }

        // Each chooser is wrapped as a function without arguments so that one loop can judge them
        // all; the bag's draw is the first item of its ordered list.
        foreach (var draw in new Func<int>[] { alias.GetRandom, () => bag.GetRandomOrderedItems()[0], Odds.GetRandomWithWeights })
        {
            var draws = Enumerable.Range(0, 10_000).Select(_ => draw()).ToList();
            // The widest spread, for weight 4, has a standard deviation of about 49 draws, so a
            // margin of 200 is some four deviations and chance alone rarely fails the test.
            Assert.All(Odds, odd => Assert.InRange(draws.Count(item => item == odd.Item) - odd.Weight * 1000, -200, 200));
        }
    }

    [Fact]
    public void A_weighted_draw_at_the_very_top_goes_to_the_last_element_that_has_weight()
    {
        // Thirty caps' weights, over which a walk from their sum stops short of zero by rounding.
        float[] weights = [.. Enumerable.Repeat(0.8f, 6), 0.4f, 0.4f, 0.2f, .. Enumerable.Repeat(0.8f, 10), 0.4f, 0.4f, 0.4f, 0.2f,
            .. Enumerable.Repeat(0.8f, 6), 0.4f, 0f];
        var pairs = weights.Select((weight, index) => (index, weight)).ToArray();

        // Index 29 holds the last 0.4 and index 30 a zero. The sum is taken in double and then
        // narrowed, which gives the highest roll; it must land on 29, neither on the weightless
        // end nor in an error.
        Assert.Equal(29, EnumerableExtensions.PickAt(pairs, (float)weights.Sum(weight => (double)weight)));
        Assert.DoesNotContain(Logged, entry => entry.Level == LogLevel.Error);
    }

    [Fact]
    public void A_bag_lines_up_the_rest_by_weight_with_later_entries_first()
    {
        var bag = new WeightedRandomBag<char>();
        foreach (var (item, weight) in new[] { ('A', 1), ('B', 3), ('C', 3), ('D', 1e9) })
            bag.AddEntry(item, weight);

        // Only the first place is left to chance, and D's 1e9 against 7 for the others all but
        // settles it. B and C tie at 3, so C, added later, goes ahead.
        Assert.Equal("DCBA", string.Concat(bag.GetRandomOrderedItems()));
    }

    [Fact]
    public void Distinct_picks_use_up_their_range_and_refuse_to_go_beyond_it()
    {
        HashSet<int> taken = [1, 2];
        // Both bounds count: 0 to 4 without 1 and 2 leaves just three numbers, so three picks must
        // take them all and a fourth has to throw. Sorting removes the random order.
        Assert.Equal([0, 3, 4], MathUtility.PickRandomNumbersExceptOtherNumbers(0, 4, 3, taken).Order());
        Assert.Throws<ArgumentException>(() => MathUtility.PickRandomNumbersExceptOtherNumbers(0, 4, 4, taken));
        Assert.Throws<ArgumentException>(() => MathUtility.PickRandomNumbers(1, 3, 4));
        // Here the count is clamped instead of refused: 9 out of five elements gives 5, and -2
        // gives none.
        Assert.Equal([3, 5, 0], new[] { 3, 9, -2 }.Select(count => Enumerable.Range(0, 5).GetRandom(count).Distinct().Count()));
    }

    /// <summary>
    /// Four steps over 0 to 5 lie at 0, 1.67, 3.33 and 5, hence 0, 2, 3, 5; with three, the middle
    /// 2.5 goes to the even 2. Asking for more steps than there are whole numbers repeats none, and
    /// a count of 0 still yields the single value.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 4, new[] { 0, 2, 3, 5 })]
    [InlineData(0, 5, 3, new[] { 0, 2, 5 })]
    [InlineData(1, 4, 10, new[] { 1, 2, 3, 4 })]
    [InlineData(7, 7, 0, new[] { 7 })]
    public void Steps_are_evenly_spaced_and_round_to_even(int min, int max, int count, int[] steps) =>
        Assert.Equal(steps, ListExtensions.GenerateSteps(min, max, count));

    [Fact]
    public void Lists_and_dictionaries_are_stepped_through_in_order()
    {
        int[] steps = [10, 20, 30];
        var index = 4;
        // An index past the end wraps: 4 in three elements becomes 1, which gives 20 and leaves 2.
        // The tuple is evaluated from left to right, so the index is read after the call has moved
        // it.
        Assert.Equal((20, 2), (steps.CircularIteration(ref index), index));
        // 15 is as far from 10 as from 20, and the earlier index wins.
        Assert.Equal((0, 2), (steps.FindClosestIndexByValue(15), steps.FindClosestIndexByValue(26)));

        var map = new SerializableDictionary<int, string>([3, 1], ["a", "b"]);
        // The step after the last key returns to the first, and the unknown key 9 gives the
        // default 0.
        Assert.Equal((3, "b", 0), (map.GetNextKeyCircular(1), map.GetNextValueCircular(3), map.GetNextKeyCircular(9)));
        // Key 1 has no successor although 3 is greater, so the order is that of insertion.
        Assert.False(map.TryGetNextKey(1, out _));
    }

    [Fact]
    public void Each_kind_of_range_interpolates_with_its_own_rounding()
    {
        // 2.5 and 1.5 both become 2, which only rounding to even gives.
        Assert.Equal((2, 2), (new Range<int>(0, 5).Lerp(0.5f), new Range<int>(0, 3).Lerp(0.5f)));
        // The inverse isn't clamped: 250 lies one and a half lengths into 100 to 200.
        Assert.Equal((133, 1.5f), (new Range<ulong>(100, 200).Lerp(0.333f), new Range<ulong>(100, 200).InverseLerp(250)));
        Assert.Equal(
            (750UL, 120UL), (MathUtility.PreciseLerpULong(1000, 0, 0.25f), MathUtility.PreciseLerpULong(0, 1000, 0.123f)));
        Assert.Equal(26, new CubicCurve(2, 1, 0, 0, 5).CalculateResult(2));
    }

    [Fact]
    public void Batching_keeps_the_geometry_where_it_was()
    {
        var root = new Node("Root").At(5, 0, 0).Turned(0, 30, 0);
        var box = new Mesh(builder => builder.Box(1, 1, 1, Color.White));
        // Turns under a turned parent, with an uneven scale, make the bounds agree only if the
        // whole chain of transforms is carried into the batch.
        root.Child("Near", new MeshRenderer(box)).At(3, 0, 0).Turned(0, 45, 0).Scaled(2, 1, 1);
        root.Child("Far", new MeshRenderer(box)).At(0, 2, 8);
        var before = root.GetRendererBounds();

        root.Add(new BatchableRoot());
        Step();
        // With all children but the last switched off, the bounds measured below can't come from
        // the two boxes.
        root.Children.SkipLast(1).SetActive(false);

        Assert.Single(root.GetAllInChildren<MeshRenderer>(includeInactive: true), renderer => renderer.Enabled);
        Assert.True(Vector3Utility.Approximately(before.Max, root.GetRendererBounds().Max, 1e-3f));
    }

    [Fact]
    public void A_stopwatch_logs_only_work_longer_than_its_threshold_and_each_time_it_is_closed()
    {
        var told = new List<float>();
        using (StopwatchHelper.IgnoreFastExecution("Quick", 0.1f, told.Add))
            Clock.Advance(0.05);
        // 0.25 is exact in binary, so this run equals its threshold and must stay silent.
        using (StopwatchHelper.IgnoreFastExecution("Even", 0.25f, told.Add))
            Clock.Advance(0.25);
        var slow = StopwatchHelper.IgnoreFastExecution("Slow", 0.1f, told.Add);
        Clock.Advance(0.25);
        // Closing doesn't stop the watch: the second close reports 0.35 seconds, the time since
        // the start.
        slow.Dispose();
        Clock.Advance(0.1);
        slow.Dispose();
        using (new StopwatchHelper("Failing", callback: _ => throw new InvalidOperationException("The callback failed.")))
            Clock.Advance(0.01);

        Assert.Equal([$"[Stopwatch]: {0.25:0.00}s Slow.", $"[Stopwatch]: {0.35:0.00}s Slow.", $"[Stopwatch]: {0.01:0.00}s Failing."],
            Logged.Where(entry => entry.Message.StartsWith("[Stopwatch]", StringComparison.Ordinal)).Select(entry => entry.Message));
        Assert.Equal([0.25f, 0.35f], told.Select(seconds => MathF.Round(seconds, 3)));
        Assert.Equal("The callback failed.", Assert.Single(TakeExceptions()).Exception!.Message);
    }

    [Fact]
    public void Cancel_and_dispose_leaves_a_source_cancelled_before_alone()
    {
        var heard = 0;
        var fresh = new CancellationTokenSource();
        fresh.Token.Register(() => heard++);
        var earlier = new CancellationTokenSource();
        earlier.Cancel();
        CancellationTokenSource? none = null;

        fresh.CancelAndDispose();
        earlier.CancelAndDispose();
        none.CancelAndDispose();

        // The fresh source is both cancelled, so its callback ran once, and disposed, which the
        // wait handle reveals by throwing. The earlier one still hands out its handle.
        Assert.Equal(1, heard);
        Assert.Throws<ObjectDisposedException>(() => fresh.Token.WaitHandle);
        Assert.NotNull(earlier.Token.WaitHandle);
    }

    [Fact]
    public async Task Preserved_tasks_are_made_as_the_sequence_is_walked_and_can_be_awaited_again()
    {
        var made = 0;
        IEnumerable<ValueTask<int>> Answers()
        {
            for (var answer = 1; answer <= 2; answer++)
            {
                made++;
                yield return new ValueTask<int>(new AnswersOnce(answer), 0);
            }
        }
        var preserved = Answers().Preserve();
        var plain = new[] { new ValueTask(new AnswersOnce(0), 0) }.Preserve();

        Assert.Equal(0, made);
        // The expected pair is read before the awaits, so it matches only if each task is made
        // when the loop reaches it: 1 on the first pass, 2 on the second.
        foreach (var task in preserved)
            Assert.Equal((made, made), (await task, await task));
        Assert.Equal(2, made);
        foreach (var task in plain)
        {
            await task;
            await task;
        }
    }

    /// <summary>A finished task's source that gives its result to one await only, as a pooled one does.</summary>
    private sealed class AnswersOnce(int answer) : IValueTaskSource<int>, IValueTaskSource
    {
        private bool _taken;

        public ValueTaskSourceStatus GetStatus(short token) => ValueTaskSourceStatus.Succeeded;

        public int GetResult(short token)
        {
            if (_taken)
                throw new InvalidOperationException("Awaited twice.");
            _taken = true;
            return answer;
        }

        /// <summary>
        /// Shares the flag with the typed version, so a task without a result is just as limited to
        /// one await.
        /// </summary>
        void IValueTaskSource.GetResult(short token) => GetResult(token);

        public void OnCompleted(Action<object?> continuation, object? state, short token, ValueTaskSourceOnCompletedFlags flags) =>
            continuation(state);
    }
}

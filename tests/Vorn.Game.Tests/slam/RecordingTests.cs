/*
 * Checks recorded cap motion from shipped data to replay: the recordings have the right shape and
 * cover the counts and powers, the player moves nodes along them, the recorder makes new ones from
 * pushes, and they can be trimmed and turned into clips. Straight builds synthetic recordings in
 * which frame i lies at X = i, so a position read back from a node tells which frame was shown.
 * Things supplies the nodes that such a recording moves.
 */
using SimulationData = Vorn.Pogs.SimulationData;

namespace Vorn.Game.Tests;

public sealed class RecordingTests : EngineTest
{
    /// <summary>
    /// A count of 0 still registers a path, only without frames, and the paths may differ in
    /// length, as in Straight(60, 20).
    /// </summary>
    private static SimulationData Straight(params int[] frameCounts)
    {
        var recording = new SimulationData();
        foreach (var count in frameCounts)
        {
            var path = recording.RegisterObject();
            for (var i = 0; i < count; i++)
                path.AddFrame(i, Vector3.UnitX * i, Quaternion.Identity);
        }
        return recording;
    }

    private static SortingGroup[] Things(int count) =>
        [.. Enumerable.Range(1, count).Select(i => new Node($"Pog{i}").Add(new SortingGroup()))];

    [Fact]
    public void Every_count_has_three_recordings_at_every_power()
    {
        var animation = new RecordedAnimation(RecordingFile.Shipped, new SimulationPlayer());
        for (var count = 0; count <= PogsReward.StackSize; count++)
        {
            // The range runs from -0.05 to 1.05, so a power slightly outside 0 to 1 must find
            // recordings too.
            for (var percent = -5; percent <= 105; percent += 5)
                Assert.True(animation.Matching(count, percent / 100f).Count >= 3, $"{count} caps at {percent} %");
        }
    }

    [Fact]
    public void Each_recording_starts_in_the_stack_and_ends_at_rest_on_the_felt_with_its_count_face_up()
    {
        Assert.All(RecordingFile.Shipped, recording =>
        {
            Assert.Equal(PogsReward.StackSize, recording.Datas.Count);
            // The dash belongs to the check: without it a recording of 1 would also accept a name
            // that starts with 10.
            Assert.StartsWith($"{recording.SuccessCount}-", recording.Name);
            Assert.All(recording.Datas, path =>
            {
                // Index ^2 needs at least two frames in the path; the distance between the last
                // two is the measure of rest below.
                var (first, before, last) = (path.FrameList[0], path.FrameList[^2], path.FrameList[^1]);
                Assert.Equal(recording.Datas[0].FrameList.Count, path.FrameList.Count);
                Assert.True(first.Position is { X: 0, Z: 0 } && (first.Rotation * Vector3.UnitY).Y < -0.99f);
                // The Y of the up vector is 1 for a cap lying face up and -1 for face down; a
                // tolerance of 0.1 admits a tilt of about 25 degrees.
                Assert.Equal(path.IsSuccess ? 1 : -1, (last.Rotation * Vector3.UnitY).Y, 0.1f);
                Assert.InRange(last.Position.Length(), 0, TableLayout.FeltRadius - TableLayout.CapRadius + 0.01f);
                Assert.True(path.FrameList.Min(frame => frame.Position.Y) > -TableLayout.CapThickness);
                Assert.True(Vector3.Distance(before.Position, last.Position) < 0.005f);
            });
        });
    }

    [Fact]
    public void A_replay_keeps_time_ends_on_its_last_frame_and_never_reads_past_a_short_path()
    {
        var (player, things) = (new SimulationPlayer(), Things(2));
        Finish(player.PlayAsync(things, Straight(60, 60)));
        // This reads the running clock and not a difference, so a replay or wait added before it
        // would break the check.
        Assert.Equal(0.85, Clock.Seconds, 0.04);
        Assert.Equal(59, things[1].Node.Position.X);

        // At the pace above, 60 frames need 0.85 s and 20 need about 0.28 s, so the limit of 0.35
        // s holds only if the replay ends with its shortest path, whose last frame is at X = 19.
        Finish(player.PlayAsync(things, Straight(60, 20)), withinSeconds: 0.35);
        Assert.InRange(things[1].Node.Position.X, 18, 19);
        Assert.True(player.PlayAsync(things, Straight(0, 0)).IsCompletedSuccessfully);

        // The first replay is left unfinished on purpose: starting another on the same player has
        // to cancel it. The null in the second list also shows that a missing thing is passed
        // over.
        var first = player.PlayAsync(things, Straight(60, 60));
        Finish(player.PlayAsync([things[0], null], Straight(5, 5)));
        Assert.True(first.IsCanceled);
    }

    [Fact]
    public void The_recorder_retries_until_it_has_what_was_ordered_and_can_be_skipped()
    {
        SimulationIteration Order(int faceUp) => new()
        {
            Name = "order",
            Iterations = 1,
            PostValidation = new SuccessCountFilter(new(faceUp, faceUp)),
        };
        // A stack has ten caps, so eleven face up can't be met and the recorder keeps trying until
        // it is skipped; five can be met.
        var (impossible, five) = (Order(11), Order(5));
        var session = new Node("Session").Add(new RecorderIterator
        {
            SimulationRecorder = RecorderScene.Recorder.Instantiate(),
            SimulationIterations = [impossible, five],
        });
        var run = session.StartRecording();
        // Five seconds leave the recorder busy with the impossible order, so the skip drops that
        // one and the run goes on to the next.
        StepSeconds(5);
        session.SkipRecording();
        Finish(run, withinSeconds: 1000);

        Assert.Empty(impossible.Accepted);
        Assert.True(Assert.Single(five.Accepted) is { SuccessCount: 5, IsSafe: true, Name: "order-1" });
    }

    [Fact]
    public void Every_kind_of_push_moves_the_stack()
    {
        var (power, hard) = (new Range<float>(0.3f, 0.6f), new Range<float>(3, 4));
        var byCap = Enumerable.Range(0, PogsReward.StackSize).ToDictionary(index => index, _ => hard);
        IPhysicSimulation[] pushes =
        [
            new ExplosionSimulation(-Vector3.UnitY, new(400, 500), radius: 6) { PowerRange = power },
            new RandomPowerSimulation(new(0, 0.2f), hard) { PowerRange = power, ForceMode = ForceMode.Impulse, Size = 0.4f },
            new RandomPowerForEachPogSimulation(byCap, byCap) { PowerRange = power, ForceMode = ForceMode.Impulse },
        ];
        var recorder = RecorderScene.Recorder.Instantiate();
        foreach (var push in pushes)
        {
            // Height is compared with the first frame of the same recording, so a push that leaves
            // the last cap lying fails under the name of its type.
            var topCap = Finish(recorder.Record(default, push))!.SimulationData.Datas[^1].FrameList;
            Assert.True(topCap.Max(frame => frame.Position.Y) > topCap[0].Position.Y + 0.3f, push.GetType().Name);
        }
    }

    [Fact]
    public void Recordings_can_be_stepped_through_trimmed_and_turned_into_clips()
    {
        var (first, last, root) = (Straight(10), Straight(3), new Node("Root"));
        var cap = root.Child("Pog1", new SortingGroup());
        // Two calls of Next come back to the first recording and Previous then gives the last, so
        // stepping wraps round at both ends of the list.
        var manual = root.Add(new ManualSimulationPlayer { TotalList = [first, last], Components = [cap] });
        manual.Next();
        manual.Next();
        manual.TrimFromStart(2);
        manual.TrimFromEnd(9);
        manual.NextFrame();
        // Trimming 2 from the start leaves the frames at X = 2 to 9, which is 8 of them, and 9
        // from the end removes nothing. One step on from X = 2 gives 3.
        Assert.Equal((8, 3f), (first.Datas[0].FrameList.Count, cap.Node.Position.X));
        manual.Previous();
        Assert.Same(last, manual.SimulationData);

        var clip = ConvertPogsAnimationToAnimation.CreateAnimation(first, "Slam");
        // Clip time counts from the first frame left after trimming, so 4.5 falls halfway between
        // X = 6 and X = 7.
        root.Add(new ClipPlayer()).Play(clip, time: 4.5f);
        Assert.Equal(6.5f, cap.Node.Position.X, 0.001f);
    }
}

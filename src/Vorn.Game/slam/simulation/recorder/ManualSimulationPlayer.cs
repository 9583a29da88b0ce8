/*
 * Shows one recording of TotalList at a time by posing Components at CurrentIndex. Select changes
 * the recording and goes back to frame 0, Seek changes the frame, and both end in Show. Trims cut
 * the frame lists of the recordings in TotalList themselves, so a cut stays when another recording
 * is selected.
 */
namespace Vorn.Pogs;

/// <summary>Steps through recordings frame by frame, and trims them in place.</summary>
public sealed class ManualSimulationPlayer : Component
{
    private const int LastFrame = 300;

    public required List<SimulationData> TotalList { private get; init; }
    public required IReadOnlyList<Component> Components { private get; init; }
    public SimulationData? SimulationData { get; private set; }
    public int CurrentIndex { get; private set; }

    public void Seek(int frame)
    {
        // Select sets the recording before it seeks to 0, so this nested call goes no deeper. The
        // requested frame is applied afterwards.
        if (SimulationData is null)
            Next();
        // The upper limit is fixed and not the recording's length. Show leaves an object as it is
        // when its path has no such frame.
        CurrentIndex = Math.Clamp(frame, 0, LastFrame);
        Show();
    }

    public void NextFrame() => Seek(CurrentIndex + 1);

    public void PreviousFrame() => Seek(CurrentIndex - 1);

    public void Next() => Select(SimulationData ?? TotalList[0], 1);

    public void Previous() => Select(SimulationData ?? TotalList[^1], -1);

    public async Task PlayCurrent()
    {
        if (SimulationData is null)
            return;

        var (firstFrame, start) = (Time.Frame, Time.Real);
        await new SimulationPlayer().PlayAsync(Components, SimulationData);
        var seconds = Time.Real - start;
        Log.Info($"FPS: {(Time.Frame - firstFrame) / seconds:0}, Animation time: {seconds}");
    }

    public void TrimFromStart(int count) => Trim(count, frames => frames.RemoveRange(0, count));

    public void TrimFromEnd(int count) => Trim(count, frames => frames.RemoveRange(frames.Count - count, count));

    /// <summary>
    /// Keeps the first frames: a count of 40 on a path of 100 removes 60, from index 40 on.
    /// </summary>
    public void CutLenght(int count) => Trim(count, frames => frames.RemoveRange(count, frames.Count - count));

    public void TrimFirst() => TrimFromStart(1);

    public void CutLenghtToCurrent() => CutLenght(CurrentIndex);

    public void RemoveFramesFromStartInEveryData(int count)
    {
        foreach (var recording in TotalList)
            Trim(recording, count, frames => frames.RemoveRange(0, count));
    }

    private static void Trim(SimulationData recording, int count, Action<List<FrameData>> cut)
    {
        foreach (var data in recording.Datas)
        {
            // Checked for each path, so a short one is left whole with a warning while longer ones
            // are still cut.
            if (count < 0 || count > data.FrameList.Count)
                Log.Warning("Invalid count specified for trimming.");
            else
                cut(data.FrameList);
        }
    }

    private void Trim(int count, Action<List<FrameData>> cut)
    {
        if (SimulationData is not null)
            Trim(SimulationData, count, cut);
        Show();
    }

    private void Select(SimulationData from, int step)
    {
        // Adding the count keeps the remainder from going negative: of 5 recordings, a step of -1
        // from index 0 gives 4 % 5 = 4.
        SimulationData = TotalList[(TotalList.IndexOf(from) + step + TotalList.Count) % TotalList.Count];
        Seek(0);
    }

    private void Show()
    {
        foreach (var (data, thing) in (SimulationData?.Datas ?? []).Zip(Components))
        {
            if (CurrentIndex < data.FrameList.Count && thing.IsAlive())
                (_, thing.Node.Position, thing.Node.Rotation) = data.FrameList[CurrentIndex];
        }
    }
}

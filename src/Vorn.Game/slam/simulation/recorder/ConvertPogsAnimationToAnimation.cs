namespace Vorn.Pogs;

/// <summary>Turns a recording into a clip for children named "Pog1", "Pog2" and so on, with one second for each frame.</summary>
public static class ConvertPogsAnimationToAnimation
{
    public static Clip CreateAnimation(SimulationData data, string clipName)
    {
        var clip = new Clip(clipName);
        foreach (var (index, path) in data.Datas.Index())
        {
            var frames = path.FrameList;
            clip.Float<Component>($"Pog{index + 1}", (cap, frame) => Pose(cap.Node, frames, frame),
                (0, 0), (frames.Count - 1, frames.Count - 1, Ease.Linear));
        }
        return clip;
    }

    private static void Pose(Node node, List<FrameData> frames, float frame) =>
        (_, node.LocalPosition, node.LocalRotation) = FrameData.Between(frames, frame);
}

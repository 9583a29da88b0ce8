namespace Vorn.Tutorials;

/// <summary>
/// A press anywhere, as a lesson takes it to go on: not one on the notice that the saves wait for the disk, which stands
/// over the lessons and takes its own presses.
/// </summary>
internal static class LessonPress
{
    public static bool WentDown =>
        Pointer.WentDown && HitTest.NodeAt(Pointer.Position)?.GetInParent<UnsavedProgressNotice>() is null;
}

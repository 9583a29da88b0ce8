namespace Vorn.UI;

public static class CanvasGroupExtensions
{
    /// <summary>Shows or hides a group. A shown one lets the pointer through, and a hidden one catches it.</summary>
    public static void SetActive(this CanvasGroup group, bool active)
    {
        group.Alpha = active ? 1 : 0;
        group.Interactable = active;
        group.BlocksInput = !active;
    }
}

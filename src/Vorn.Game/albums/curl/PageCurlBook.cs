namespace Vorn.Albums;

/// <summary>One leaf of a <see cref="PageCurlBook"/>. Both sides are as large as the book, and hang from its left edge.</summary>
public sealed record Paper(Node Front, Node Back);

/// <summary>A stack of papers bound on the left, of which the top one can be rolled back to show another.</summary>
public sealed class PageCurlBook : UIComponent
{
    /// <summary>Clips the part of the turning paper that still lies flat.</summary>
    public required Node Flat { private get; init; }

    /// <summary>Clips the part that has rolled over. The back goes under whatever shading it holds.</summary>
    public required Node Flap { private get; init; }

    public Paper[] Papers { get; set; } = [];
    public int CurrentPaper { get; set; }

    /// <summary>The last paper that the book can be turned to.</summary>
    public int EndFlippingPaper { get; set; }

    /// <summary>Lays every paper flat, with only the current one showing.</summary>
    public void UpdatePages()
    {
        Flat.Active = Flap.Active = false;
        foreach (var (index, paper) in Papers.Index())
        {
            paper.Front.SetParent(Node, keepWorldPose: false);
            paper.Back.SetParent(Node, keepWorldPose: false);
            paper.Front.Active = index == CurrentPaper;
            paper.Back.Active = false;
        }
    }

    /// <summary>Takes hold of one paper, and puts another under it.</summary>
    public void Lift(int upper, int lower)
    {
        var paper = Papers[upper];
        paper.Front.SetParent(Flat, keepWorldPose: false);
        paper.Back.SetParent(Flap, keepWorldPose: false);
        paper.Back.SetAsFirstSibling();
        Flat.SetAsLastSibling();
        Flap.SetAsLastSibling();
        Flat.Active = Flap.Active = paper.Front.Active = paper.Back.Active = Papers[lower].Front.Active = true;
    }

    /// <summary>Rolls the lifted paper back: at 0 it lies flat, and at 1 it has gone over the spine.</summary>
    public void Curl(float amount)
    {
        var size = Rect.Area.Size;
        var fold = size.X * (1 - amount);
        Flat.Size(fold, size.Y);
        Flap.Size(size.X - fold, size.Y).At(2 * fold - size.X, 0);
    }
}

namespace Vorn.Pogs;

/// <summary>Opens a pack and fades its glow, which is the first child of its parent, when an animation calls for it.</summary>
public sealed class PackOpener : Component
{
    public void PlayPackOpenAnimation()
    {
        Node.Require<Animator>().Play("Pack Open");
        Node.Parent?.Children[0].Require<Animator>().Play("GlowFade");
    }
}

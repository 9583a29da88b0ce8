/*
 * Shows the caps won from a pack in a layout chosen by their count, then sends them one after
 * another to the album button, which counts the new ones. Initialize stores the caps, fills the
 * slots and reveals the layout; it has to finish before DisplayPogToAlbumAsync, which finds its
 * layout and its new-cap flags through the same stored list. OffAnimation plays the container's
 * entrance backward.
 */
namespace Vorn.Albums;

/// <summary>Lays a pack's caps out flat, and flies them one by one into the album button.</summary>
public sealed class PogsWinToAlbum : UIComponent
{
    private IReadOnlyList<OpenedCap> _caps = [];
    private CancellationTokenSource? _recoil;

    /// <summary>Entry n - 1 is the layout for n caps.</summary>
    public required PackageScreenCountHolder[] FlyPogsHolders { private get; init; }

    public required IAnimation PogsContainerAnimation { private get; init; }
    public required PackageAlbumButton PackageAlbumButton { private get; init; }

    /// <summary>
    /// The number of caps picks the layout, so three caps use entry 2. The list must hold at least
    /// one cap and no more than there are layouts.
    /// </summary>
    private PackageScreenCountHolder Holder => FlyPogsHolders[_caps.Count - 1];

    public async Task Initialize(IReadOnlyList<OpenedCap> caps, CancellationToken token, bool force)
    {
        _caps = caps;
        PackageAlbumButton.Initialize(caps.Count(cap => cap.NewCap));
        // Sprites are awaited slot by slot while the layout is still hidden, so that it appears
        // with its pictures in place.
        foreach (var (place, cap) in caps.Index())
            Holder[place].Initialize(await cap.CapData.GetSpriteAsync());
        Holder.SetActive(true);
        if (force)
        {
            PogsContainerAnimation.Skip(AnimationState.Forward);
            PackageAlbumButton.Appear();
            return;
        }

        try
        {
            await PogsContainerAnimation.Forward(token);
            await PackageAlbumButton.AppearAsync(token);
        }
        catch (OperationCanceledException)
        {
            // Cancellation ends here, so the caller's await completes normally even if the button
            // has not appeared.
            Log.Warning("Canceled pogs to album animation.");
        }
    }

    public async Task DisplayPogToAlbumAsync(CancellationToken token)
    {
        // The token is checked between caps only: Fly takes none, so a flight that has begun runs
        // to its end.
        for (int place = 0, arrived = 0; place < Holder.Length && !token.IsCancellationRequested; place++)
        {
            // Read before the flight, so that the button recoils along the line from where the cap
            // set out.
            var start = Holder[place].Node.Position;
            await Holder[place].Fly();
            // Stops the recoil of the previous cap, which is not awaited and may still be running
            // on the same button.
            _recoil?.Cancel();
            _recoil = new CancellationTokenSource();
            PackageAlbumButton.RecoilAsync(PackageAlbumButton.DirectionTo(start), _recoil.Token).Forget(this);
            PackageAlbumButton.AppearCounter();
            // The button gets the running count of new caps: new, old, new sends 1, 1, 2.
            if (!token.IsCancellationRequested)
                await PackageAlbumButton.AddAsync(token, _caps[place].NewCap ? ++arrived : arrived);
        }
    }

    public void OffAnimation(CancellationToken token) => PogsContainerAnimation.Backward(token).Forget(this);

    protected override void OnCreated()
    {
        Array.ForEach(FlyPogsHolders, holder => holder.SetActive(false));
        PogsContainerAnimation.Initialize(Node);
    }
}

/// <summary>The slots for a pack of one size.</summary>
public sealed class PackageScreenCountHolder(CanvasGroup group, PackageFlyPog[] slots) : UIComponent
{
    public int Length => slots.Length;

    public PackageFlyPog this[int index] => slots[index];

    public void SetActive(bool value) => group.SetActive(value);
}

/// <summary>A cap's picture, which sparkles until it flies.</summary>
public sealed class PackageFlyPog(Image pogImage, ParticleImage particleImage, IAnimation flyAnimation) : UIComponent
{
    public void Initialize(Sprite? sprite)
    {
        flyAnimation.Initialize(Node);
        particleImage.Play();
        pogImage.Sprite = sprite;
    }

    public Task Fly()
    {
        particleImage.Stop();
        return flyAnimation.Forward();
    }
}

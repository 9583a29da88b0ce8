/*
 * Plays its animation forward to show and backward to hide, but only while its node is active in
 * the hierarchy. A Show that comes earlier completes at once and leaves its token for OnStart.
 */
namespace Vorn.UI;

/// <summary>The slot that a screen or popup keeps for a fragment.</summary>
public sealed class FragmentHolder : UIComponent
{
    private CancellationToken _deferredToken;

    public required string[] Ids { get; init; }
    public required IAnimation Animation { private get; init; }
    public bool PlayOnStart { private get; init; }

    public bool HasId(string id) => Ids.Contains(id);

    public Task Show(CancellationToken token)
    {
        if (Node.ActiveInHierarchy)
            return Animation.Forward(token);

        _deferredToken = token;
        return Task.CompletedTask;
    }

    public Task Hide(CancellationToken token) => Node.ActiveInHierarchy ? Animation.Backward(token) : Task.CompletedTask;

    protected override void OnCreated() => Animation.Initialize(Node);

    protected override void OnStart()
    {
        Animation.Initialize(Node);
        // Without an earlier Show the token is the default one, which can't be cancelled.
        if (PlayOnStart)
            Show(_deferredToken).Forget();
    }
}

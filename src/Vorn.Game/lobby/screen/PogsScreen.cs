namespace Vorn.Lobby;

// PENDING: lobby
public sealed class PogsScreen : FragmentsScreen<PogsScreenModel, ScreenView>
{
    public static readonly Template<PogsScreen> Blank = new(node => new()
    {
        View = node.Stretch().Add(new EmptyScreenView { Animation = new EmptyAnimation() }),
        Condition = new NoneCondition(),
        Holders = [],
    });
}

public sealed class PogsScreenModel : ScreenModel;

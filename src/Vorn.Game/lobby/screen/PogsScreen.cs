namespace Vorn.Lobby;

// PENDING: lobby
public sealed class PogsScreen : FragmentsScreen<PogsScreenModel, ScreenView>;

public sealed class PogsScreenModel : ScreenModel;

namespace Vorn.UI;

/// <summary>Stands in while the scene itself is the show.</summary>
public sealed class EmptyScreen : FragmentsScreen<EmptyScreenModel, EmptyScreenView>;

public sealed class EmptyScreenModel : ScreenModel;

public sealed class EmptyScreenView : ScreenView;

namespace Vorn.Cities;

// PENDING: build
public sealed class BuildScreen : FragmentsScreen<BuildScreenModel, ScreenView>;

public sealed class BuildScreenModel : ScreenModel;

namespace Vorn.Cities;

// PENDING: build
public sealed class BuildScreen : FragmentsScreen<BuildScreenModel, ScreenView>
{
    public void ShowBuildCards() { }
}

public sealed class BuildScreenModel : ScreenModel;

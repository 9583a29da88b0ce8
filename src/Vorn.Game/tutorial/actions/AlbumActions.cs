namespace Vorn.Tutorials;

/// <summary>The albums hub, opened over fresh figures when it is not the opened screen, for a step that talks about albums.</summary>
public abstract class AlbumTutorialAction : MascotTutorialAction
{
    public bool WithContinueButton { get; init; }

    protected static ScreensService Screens => ServiceLocator.GetService<ScreensService>();

    protected static async Task EnsureAlbumsScreen()
    {
        if (Screens.IsOpened<AlbumsScreen>())
            return;

        var albums = new AlbumCollectedStat(ServiceLocator.GetService<CapsConfigurationService>().GetNextAlbums());
        await Screens.OpenAsync<AlbumsScreen, AlbumsScreenModel>(new AlbumsScreenModel(albums), ScreenSequenceType.Simple);
    }

    /// <summary>Leaving the albums then goes back to the slam table.</summary>
    protected static void ReturnToTable()
    {
        if (Screens.TryGetOpened<AlbumsScreen>(out var screen))
            screen.SetPreviousScreen(OriginScreen.Pogs);
    }
}

public sealed class EnsureAlbumScreenAndShowMascot : AlbumTutorialAction
{
    public override async Task ExecuteActionAsync()
    {
        await EnsureAlbumsScreen();
        await ShowMascot(WithContinueButton);
    }
}

public sealed class EnsureAlbumStateAndUpdateMascot : AlbumTutorialAction
{
    public override async Task ExecuteActionAsync()
    {
        await EnsureAlbumsScreen();
        ReturnToTable();
        await UpdateMascot(WithContinueButton);
    }
}

/// <summary>Also opens the first of the player's albums over the hub, when no album is open yet.</summary>
public sealed class EnsureAlbumPreviewAndUpdateMascot : AlbumTutorialAction
{
    public override async Task ExecuteActionAsync()
    {
        await EnsureAlbumsScreen();
        var popups = ServiceLocator.GetService<PopupsService>();
        if (!popups.TryGetOpenedPopup<AlbumPreviewPopup>(out _))
        {
            // The step is written for a player who has an album under way; without one there is nothing to open.
            if (CapsLibraryUtility.GetUserActiveAlbums() is [var first, ..])
                popups.ScheduleOpen<AlbumPreviewPopup>(new AlbumPreviewPopupModel(new MiniAlbumModel(first)));
            else
                Log.Warning("no active album to preview");
        }
        ReturnToTable();
        await UpdateMascot(WithContinueButton);
    }
}

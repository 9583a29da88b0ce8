namespace Vorn.UI;

/// <summary>Says under which node bursts fly: the duel's screen while one runs, and else the currency display service.</summary>
public sealed class CurrencyDisplayContainerProvider : PocoService
{
    internal static ArenaService? Duel =>
        ServiceLocator.IsServiceRegistered<ArenaService>()
            && ServiceLocator.GetService<ArenaService>() is { IsArenaActive: true } arena
            ? arena
            : null;

    public Node GetContainer() => Duel?.DuelScreen?.Node ?? ServiceLocator.GetService<CurrencyDisplayService>().Node;

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}

/// <summary>The rectangle in which the start of a flight is measured.</summary>
public static class TargetContainerProvider
{
    public static RectTransform GetContainer() => CurrencyDisplayContainerProvider.Duel?.DuelScreen ?? UICameraUtility.Container;
}

/// <summary>The camera through which the player sees the start of a flight.</summary>
public static class ActiveCameraProvider
{
    public static Camera GetActiveCamera() =>
        CurrencyDisplayContainerProvider.Duel?.ActiveCamera ?? ServiceLocator.GetService<CameraService>().GetMainCamera();
}

namespace Vorn.MiniGames;

/// <summary>Tells when a press lands on the objects of some layers, as seen through the main camera.</summary>
public sealed class CoinDozerTouchZone : Component
{
    private Camera? _mainCamera;

    public int TouchLayerMask { private get; init; } = ~0;

    public event Action? TapAction;

    public void Initialize() => _mainCamera = ServiceLocator.GetService<CameraService>().GetMainCamera();

    public void Touch()
    {
        if (!Pointer.WentDown || _mainCamera is null)
            return;

        if (Physics.Raycast(_mainCamera.ScreenPointToRay(Pointer.Position), layerMask: TouchLayerMask) is not null)
            TapAction?.Invoke();
    }
}

/// <summary>A counter of the coin dozer's display that has no behaviour of its own.</summary>
public sealed class CoinDozerItemCounter : UIComponent;

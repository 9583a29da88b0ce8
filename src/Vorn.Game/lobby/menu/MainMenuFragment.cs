namespace Vorn.Lobby;

// PENDING: lobby
public sealed class MainMenuFragment : Fragment
{
    public void DisableSlamButton() { }

    public void EnableSlamButton() { }
}

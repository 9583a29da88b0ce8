namespace Vorn.Backends;

/// <summary>Opens web addresses outside the game.</summary>
public interface IBrowser
{
    void Open(string url);
}

/// <summary>Only notes the address in the journal.</summary>
public sealed class LocalBrowser(Journal journal) : IBrowser
{
    public const string Outlet = "browser";

    public void Open(string url) => journal.Write(Outlet, url);
}

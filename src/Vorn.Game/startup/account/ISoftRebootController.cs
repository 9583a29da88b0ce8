namespace Vorn.Initialization;

/// <summary>Resets the running game to a fresh account, without ending the process.</summary>
public interface ISoftRebootController
{
    Task SoftReboot();
}

/// <summary>For configurations in which the account cannot change.</summary>
public sealed class DummySoftRebootController : ISoftRebootController
{
    public Task SoftReboot() => Task.CompletedTask;
}

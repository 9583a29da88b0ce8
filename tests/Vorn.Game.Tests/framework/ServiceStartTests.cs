/*
 * Follows services from registration through their two start phases to removal, including failure,
 * destruction halfway, and callers that wait. Slow and Broken write each phase into a shared list,
 * so the tests can compare the order of calls. Counter is a feature with a configuration document
 * and a saved record, used to check unlocking and persistence.
 */
namespace Vorn.Game.Tests;

public sealed class ServiceStartTests : ServiceTest
{
    private readonly List<string> _calls = [];

    [Fact]
    public void A_failing_service_is_reported_and_registered_and_the_others_still_start()
    {
        var installer = new PocoServicesInstaller(new Slow(_calls), new Broken(_calls));
        Finish(installer.InstallBindingsAsync(default));

        // The first phase runs for all services before the second begins for any. A failure in the
        // first doesn't keep Broken from its second, though it stays uninitialized.
        Assert.Equal(["Slow first", "Broken first", "Slow second", "Broken second"], _calls);
        Assert.True(ServiceLocator.IsServiceInitialized<Slow>());
        Assert.False(ServiceLocator.GetService<Broken>().Initialized);
        Assert.Single(Events("application_error"));
        TakeExceptions();

        installer.UninstallBindings();
        Assert.Throws<InvalidOperationException>(ServiceLocator.GetService<Slow>);
    }

    [Fact]
    public void Destroying_a_context_stops_its_installer_before_the_next_service()
    {
        var slow = new Slow(_calls);
        new Node("Context").Add(new MonoContext { Installers = [new PocoServicesInstaller(slow, new Broken(_calls))] }).Destroy();
        // Two seconds would be enough for Slow's one-second start to end and Broken's to begin, so
        // the single entry shows that the destroyed context stopped the chain.
        StepSeconds(2);

        Assert.Equal(["Slow first"], _calls);
        Assert.False(slow.Initialized);
    }

    [Fact]
    public void A_caller_that_had_to_wait_gets_the_service_only_once_it_has_started()
    {
        var early = ServiceLocator.GetOrWaitInitializedAsync<Slow>();
        var slow = new Slow(_calls);
        new ServiceBridge<Slow>(slow).Initialize();
        Step(5);

        // Registration alone doesn't release a caller that came before the service; five frames
        // later it still waits. One that asks after registration is answered at once, even though
        // the service hasn't started.
        Assert.False(early.IsCompleted);
        Assert.True(ServiceLocator.GetOrWaitInitializedAsync<Slow>().IsCompleted);
        Finish(slow.InitializeAsync(default));
        Assert.Same(slow, Finish(early));
        Assert.Throws<InvalidOperationException>(
            () => Finish(ServiceLocator.GetOrWaitInitializedAsync<Broken>(TimeSpan.FromSeconds(1))));
    }

    [Fact]
    public void A_feature_service_reads_its_document_keeps_its_record_and_is_unlocked_by_its_class()
    {
        Documents["counter"] = """{ "Step": 5 }""";
        var unlocked = new Broker<FeatureUnlockedMessage>();
        unlocked.Subscribe(message => _calls.Add(message.FeatureType.Name));
        var features = Start(new FeatureBlockingService(Prefs, new() { DefaultOpenedFeatures = [] }, unlocked));
        var counter = Start(new Counter(ServiceLocator.GetService<RemoteConfigProvider>()));
        counter.Count();
        Assert.False(counter.IsFeatureUnlocked());

        features.UnlockFeature(typeof(Counter));
        // The repeated unlock must not send a second message, which the single name in the list
        // proves.
        features.UnlockFeature(typeof(Counter));
        Assert.True(counter.IsFeatureUnlocked());
        Assert.Equal([nameof(Counter)], _calls);

        features.TryLockFeature(typeof(Counter));
        Relaunch();
        // One count added the configured step of 5 to an empty record. A new instance after the
        // relaunch reads 5, so the value came from storage.
        Assert.Equal(5, Start(new Counter(ServiceLocator.GetService<RemoteConfigProvider>())).Data);
    }

    private class Slow(List<string> calls) : PocoService
    {
        public override async Task PostInitializeAsync(CancellationToken cancellationToken) =>
            calls.Add($"{GetType().Name} second");

        protected override Task OnInitializeAsync(CancellationToken cancellationToken)
        {
            calls.Add($"{GetType().Name} first");
            // The method isn't async, so Broken throws straight from the call and never hands back
            // a task.
            return this is Broken ? throw new InvalidOperationException("broken") : Wait.Seconds(1);
        }
    }

    private sealed class Broken(List<string> calls) : Slow(calls);

    private sealed record CounterConfig(int Step);

    private sealed class Counter(RemoteConfigProvider documents) : GenericDIService<CounterConfig, int>(documents)
    {
        protected override string ConfigKey => "counter";
        protected override string PrefsKey => "counter";

        public void Count() => Record.Value += Configuration.Step;
    }
}

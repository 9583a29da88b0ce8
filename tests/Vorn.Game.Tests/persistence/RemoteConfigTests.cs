/*
 * Checks how JSON documents become typed settings and how start-up copes when the services behind
 * them stall. A test puts text into Documents under a key, reads it through the provider from the
 * service locator, and compares the result with the defaults that Tuning sets in its initializers.
 */
using Newtonsoft.Json;

namespace Vorn.Game.Tests;

public sealed class RemoteConfigTests : ServiceTest
{
    private static RemoteConfigProvider Provider => ServiceLocator.GetService<RemoteConfigProvider>();

    [Fact]
    public void A_document_overrides_only_what_it_names_and_a_variant_replaces_it()
    {
        Assert.Equal([1], Provider.GetRemoteConfig<Tuning>("tuning").Steps);
        Documents["tuning"] = """{ "Steps": [2, 3] }""";
        Documents["tuning_b"] = """{ "Size": 9 }""";

        var plain = Provider.GetRemoteConfig<Tuning>("tuning");
        Assert.Equal([2, 3], plain.Steps);
        // The first document leaves Size out, so its default of 5 stays, while the variant's
        // document gives 9.
        Assert.Equal((5, 9), (plain.Size, Provider.GetRemoteConfig<Tuning>("tuning", "tuning_b").Size));

        ((LocalAbTests)Outside.AbTests).Values["tuning"] = "tuning_b";
        Assert.Equal(
            (9, 9),
            (Provider.GetRemoteConfig<Tuning>("tuning").Size, Provider.TryGetRemoteConfig<Tuning>("tuning")?.Size));
    }

    /// <summary>
    /// Text that is cut short or of the wrong type leaves one report after both reads together,
    /// while a bare null is valid JSON and throws without any.
    /// </summary>
    [Theory]
    [InlineData("{ \"Size\": ", 1)]
    [InlineData("{ \"Size\": \"large\" }", 1)]
    [InlineData("null", 0)]
    public void A_malformed_document_is_an_ordinary_error(string json, int reports)
    {
        Documents["tuning"] = json;

        Assert.ThrowsAny<JsonException>(() => Provider.GetRemoteConfig<Tuning>("tuning"));
        Assert.False(Provider.TryGetRemoteConfig<Tuning>("tuning", out _));
        Assert.Equal(reports, Events("application_error").Count);
    }

    [Fact]
    public void Stalled_services_hold_start_up_only_for_their_time_limits()
    {
        Outside.Network.Stall<IAbTests>();
        Outside.Network.Stall<IRemoteConfig>();
        var began = Time.Real;

        Start(new AbTestService());
        Start(new RemoteConfigLoader());

        // Eight seconds covers both starts together, and the limit named in the log accounts for
        // five of them.
        Assert.InRange(Time.Real - began, 8, 8.2);
        Assert.Contains(Logged, entry => entry.Message.EndsWith("Process terminated by timeout 5 sec."));
    }

    private sealed class Tuning
    {
        public int Size { get; init; } = 5;
        public List<int> Steps { get; init; } = [1];
    }
}

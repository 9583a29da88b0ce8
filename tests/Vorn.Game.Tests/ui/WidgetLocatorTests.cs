/*
 * Checks how a WidgetLocator finds widgets and passes models to them, and how widgets show and
 * hide over time. The locator matches a model to a widget by the widget's exact class, taking
 * widgets from its cached list or from a search below its node. Plain and Derived record each
 * model they receive and then show themselves. Showing and hiding go through a visibility handler
 * that may fade or wait, so the tests step the engine before they look.
 */
namespace Vorn.Game.Tests;

public sealed class WidgetLocatorTests : EngineTest
{
    [Fact]
    public void Models_reach_the_widget_of_the_exact_class_in_order_and_a_foreign_one_hides_it()
    {
        var root = new Node("view");
        var widget = root.Child("widget", new Derived()).Hidden();
        var locator = root.Add(new WidgetLocator { CachedWidgets = [widget] });
        var models = new WidgetsModelsContainer();
        models.AddSimple<Derived, string>("first");
        // Derived inherits from Plain, yet this model must not reach it, because only the exact
        // class counts.
        models.AddSimple<Plain, string>("not for a subclass");
        models.AddSimple<Derived, string>("second");
        locator.SetWidgetsModels(models);
        Step();
        Assert.Equal(["first", "second"], widget.Seen);
        Assert.True(widget.Node.Active);

        locator.SetWidgetModel<Derived>(new SimpleWidgetModel<string>("overtaken"));
        // EmptyModel is not the model type that the widget takes, so the widget is hidden. Both
        // requests fall in the same frame, and the hide must win over the show before it.
        locator.SetWidgetModel<Derived>(new EmptyModel());
        Step();
        Assert.False(widget.Node.Active);
    }

    [Fact]
    public void The_search_stops_at_a_nested_locator()
    {
        var root = new Node("view");
        // This widget comes first in the tree, so a search that entered the nested locator would
        // find it before "ours".
        root.Child("nested", new WidgetLocator()).Child("theirs", new Plain());
        var own = root.Child("group").Child("ours", new Plain());

        // No cached widgets are given, so the widget can only come from the search that OnlyCached
        // = false allows.
        Assert.True(root.Add(new WidgetLocator { OnlyCached = false }).TryGetWidget(typeof(Plain), out var found));
        Assert.Same(own, found);
    }

    [Fact]
    public void A_doubled_class_or_an_empty_entry_is_warned_of_and_only_the_first_widget_of_a_class_is_used()
    {
        var root = new Node("view");
        var (first, second) = (root.Child("first", new Plain()), root.Child("second", new Plain()));
        var locator = root.Add(new WidgetLocator { CachedWidgets = [first, null, second] });

        locator.SetWidgetModel<Plain>(new SimpleWidgetModel<string>("hello"));

        Assert.Equal(["hello"], first.Seen);
        Assert.Empty(second.Seen);
        Assert.Equal(
            ["[WidgetLocator] MappingWidgets: view cached null link", "[WidgetLocator] MappingWidgets: Unexpected widget(second)"],
            Logged.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Message));
    }

    [Theory]
    [InlineData(0.9f, 1, true)]
    [InlineData(1.9f, 0.9, false)]
    [InlineData(1.9f, 1.1, true)]
    public void A_delay_before_showing_counts_in_whole_seconds(float delay, double seconds, bool shown)
    {
        var widget = new Node("view").Child("widget", new Plain { VisibilityHandler = new ActivationVisibilityHandler { PreShowDelay = delay } }).Hidden();

        widget.Show();
        StepSeconds(seconds);

        Assert.Equal(shown, widget.Node.Active);
    }

    [Fact]
    public void The_newest_request_wins_and_a_reset_stops_every_fade_and_delay_at_once()
    {
        var root = new Node("view");
        var blinking = root.Child("blinking", new Plain());
        blinking.Show();
        // Comes before any step, so the show has had no frame to run in and the later request
        // decides.
        blinking.Hide();
        Step(2);
        Assert.False(blinking.Node.Active);

        var fading = root.Child("fading", new Plain { VisibilityHandler = new AlphaVisibilityHandler { ShowingDuration = 1 } });
        var waiting = root.Child("waiting", new Derived { VisibilityHandler = new ActivationVisibilityHandler { PreShowDelay = 1 } }).Hidden();
        var locator = root.Add(new WidgetLocator { CachedWidgets = [fading, waiting] });
        fading.CanvasGroup.Alpha = 0;
        fading.Show();
        waiting.Show();
        StepSeconds(0.5);
        // The fade lasts one second, so a value between the ends shows that it is really under way
        // when the reset comes.
        Assert.InRange(fading.CanvasGroup.Alpha, 0.1f, 0.9f);

        locator.ResetWidgets();
        // By now 1.5 s have passed since Show, longer than the fade and the delay. Either would
        // have finished by this point if the reset had not stopped it.
        StepSeconds(1);
        Assert.Equal((0f, false, false), (fading.CanvasGroup.Alpha, fading.CanvasGroup.Interactable, waiting.Node.Active));
    }

    private class Plain : Widget<SimpleWidgetModel<string>>
    {
        public List<string> Seen { get; } = [];

        public override void SetModel(SimpleWidgetModel<string> model)
        {
            Seen.Add(model.Value);
            Show();
        }
    }

    /// <summary>
    /// Adds nothing to Plain but a class of its own, which is what the locator matches on.
    /// </summary>
    private sealed class Derived : Plain;
}

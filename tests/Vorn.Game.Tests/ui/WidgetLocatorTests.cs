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
        models.AddSimple<Plain, string>("not for a subclass");
        models.AddSimple<Derived, string>("second");
        locator.SetWidgetsModels(models);
        Step();
        Assert.Equal(["first", "second"], widget.Seen);
        Assert.True(widget.Node.Active);

        locator.SetWidgetModel<Derived>(new SimpleWidgetModel<string>("overtaken"));
        locator.SetWidgetModel<Derived>(new EmptyModel());
        Step();
        Assert.False(widget.Node.Active);
    }

    [Fact]
    public void The_search_stops_at_a_nested_locator()
    {
        var root = new Node("view");
        root.Child("nested", new WidgetLocator()).Child("theirs", new Plain());
        var own = root.Child("group").Child("ours", new Plain());

        Assert.True(root.Add(new WidgetLocator { OnlyCached = false }).TryGetWidget(typeof(Plain), out var found));
        Assert.Same(own, found);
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

    private sealed class Derived : Plain;
}

/*
 * Checks tab selection through nested groups, and how long the tooltip of a locked button stays.
 * The tab test collects each selection that the outer tabs report, so both the order and any
 * unwanted repeat show up in one list.
 */
namespace Vorn.Game.Tests;

public sealed class TabsAndTooltipsTests : ToolkitTest
{
    [Fact]
    public void Choosing_a_nested_tab_chooses_its_group_and_a_chosen_tab_ignores_clicks()
    {
        var inner = Sheet.Tabs(800).At(0, -200);
        var outer = Sheet.Tabs(800, inner);
        TabBehaviour plain = new DefaultTabBehaviour { TitleKey = "plain" }, world = new WorldTab { TitleKey = "world" };
        var group = new GroupTabBehaviour { TitleKey = "group", Group = inner, Behaviours = [world] };
        var chosen = new List<TabBehaviour>();
        outer.TabSelectedEvent += chosen.Add;
        // Before Setup there is no tab to select, so the call returns false and reports nothing.
        Assert.False(outer.TrySelectFirst());
        outer.Setup([plain, group]);
        Game.Step(2);

        Assert.False(outer.TrySelectTab<WorldTab>(_ => false));
        // The tab lies in the inner group, so the group is chosen first and then the tab itself.
        Assert.True(outer.TrySelectTab<WorldTab>());
        Tap(outer.Node.Children[0]);
        // The tab is already chosen by now, so this tap adds no entry.
        Tap(outer.Node.Children[0]);

        Assert.Equal([group, world, plain], chosen);
        Assert.Equal([true, false], outer.Node.GetAllInChildren<Tab>().Select(tab => tab.Selected));
    }

    [Fact]
    public void A_tooltip_goes_two_seconds_after_the_first_click()
    {
        var button = Sheet.IconButton("Locked", Palette.Steel, "lock");
        button.UnlockTooltip(typeof(WorldTab));
        var text = button.Label;
        Game.Step(2);
        Assert.False(HitTest.IsVisible(text.Node));

        Tap(button);
        Game.Wait(1.5);
        Tap(button);
        Assert.True(HitTest.IsVisible(text.Node));
        Assert.EndsWith(" 0", text.Text);

        // This is 2.3 s after the first click but only 0.8 s after the second, so the second click
        // must not have restarted the two seconds.
        Game.Wait(0.8);
        Assert.False(HitTest.IsVisible(text.Node));
    }

    private sealed class WorldTab : DefaultTabBehaviour;
}

/*
 * Builds menus from items on a bare UI root and checks how selecting, opening and closing follow
 * one another. The Item helper makes an item with its own toggle and a short scale animation, and
 * its handlers write events to a shared list in the order they arrive. The tests compare that
 * list, clearing it between selections where they need only the new events, and read the node's
 * scale to see which way the animation ran.
 */
namespace Vorn.Game.Tests;

public sealed class MenuTests : UiTest
{
    private readonly List<string> _heard = [];

    [Fact]
    public void The_first_item_opens_at_the_start_and_an_item_that_closes_nothing_leaves_the_open_one_unclosed()
    {
        var (home, build) = (Item("Home", Plain), Item("Build", Plain));
        var albums = Item("Albums", (toggle, animation) => new DontCloseAnythingMenuItem { SourceToggle = toggle, Animation = animation });
        Root.Add(new Menu { Items = [home, build, albums], ToggleGroup = Root.Add(new ToggleGroup()) });
        Step();
        // The three items close first, then Home is selected and closes once more before it opens.
        Assert.Equal(["Home closed", "Build closed", "Albums closed", "Home selected", "Home closed", "Home opened"], _heard);

        _heard.Clear();
        build.Select(forceRefresh: false);
        // Four times the animation's 0.05 seconds, so the scales below are final: 2 for an open
        // item and 1 for one that went back.
        StepSeconds(0.2);
        Assert.Equal(["Build selected", "Home closed", "Build opened"], _heard);
        Assert.Equal(2, build.Node.LocalScale.X);

        _heard.Clear();
        albums.Select(forceRefresh: false);
        StepSeconds(0.2);
        // Build raises no closed event here, although its scale has returned to 1.
        Assert.Equal(["Albums selected", "Albums opened"], _heard);
        Assert.Equal(1, build.Node.LocalScale.X);
    }

    [Fact]
    public void Selecting_a_chosen_item_again_only_refreshes_it_when_asked_to()
    {
        var item = Item("Item", (toggle, animation) => new Refreshed { SourceToggle = toggle, Animation = animation });
        item.Select(forceRefresh: false);
        // The baseline is taken after the first selection, so whatever that one raised or
        // refreshed is not counted.
        var (selections, refreshes) = (_heard.Count, item.Refreshes);

        item.Select(forceRefresh: false);
        Assert.Equal((selections, refreshes), (_heard.Count, item.Refreshes));
        item.Select(forceRefresh: true);
        Assert.Equal((selections, refreshes + 1), (_heard.Count, item.Refreshes));
    }

    [Fact]
    public void A_closed_item_lets_input_through_its_content_and_an_open_one_takes_it()
    {
        var content = Root.Child("Content", new CanvasGroup());
        var node = Root.Child("Item");
        var item = node.Add(new DisableMenuItem(content) { SourceToggle = node.Add(new ExtendedToggle()), Animation = new EmptyAnimation() });

        item.Close();
        // Both flags must go: a closed item's content may neither react to input nor block what
        // lies beneath it.
        Assert.Equal((false, false), (content.Interactable, content.BlocksInput));
        item.Open();
        Assert.Equal((true, true), (content.Interactable, content.BlocksInput));
    }

    [Fact]
    public void A_hit_pulse_ends_at_the_resting_size_also_when_a_second_lands_during_the_first()
    {
        var item = Item("Albums", Plain);
        item.HitMenuButtonAsync().Forget();
        // Catches the first pulse midway. If the second took the size at this moment as its
        // resting size, the item would end up too large or too small.
        StepSeconds(0.05);
        var second = item.HitMenuButtonAsync();

        Finish(second, withinSeconds: 0.5);
        Step(2);
        Assert.Equal(Vector3.One, item.Node.LocalScale);
    }

    private static DefaultMenuItem Plain(ExtendedToggle toggle, IAnimation animation) =>
        new() { SourceToggle = toggle, Animation = animation };

    /// <summary>
    /// The item and its toggle share one node, and the caller's function decides which kind of item
    /// is made.
    /// </summary>
    private T Item<T>(string name, Func<ExtendedToggle, IAnimation, T> make) where T : MenuItem
    {
        var node = Root.Child(name);
        var animation = new ScaleAnimation { ForwardScale = new Vector3(2), BackwardScale = Vector3.One, Duration = 0.05f };
        var item = node.Add(make(node.Add(new ExtendedToggle()), animation));
        item.Opened += () => _heard.Add($"{name} opened");
        item.Closed += () => _heard.Add($"{name} closed");
        item.TabSelectedEvent += _ => _heard.Add($"{name} selected");
        return item;
    }

    private sealed class Refreshed : MenuItem
    {
        public int Refreshes { get; private set; }

        /// <summary>
        /// Counts only instant rebuilds; others pass without a trace.
        /// </summary>
        public override void RebuildElements(bool instant) => Refreshes += instant ? 1 : 0;
    }
}

/*
 * Loads, holds and unloads small scenes through ScenesManagement and compares the open roots by
 * name. The constructor registers three templates, and the tests address them by index, so 1 is
 * Second and 2 is Third.
 */
namespace Vorn.Game.Tests;

public sealed class SceneLoadingTests : EngineTest
{
    public SceneLoadingTests() =>
        Scenes.Start(new[] { "First", "Second", "Third" }.Select(name => new Template<Node>(name, node => node)));

    private IEnumerable<string> Open => Runtime.Roots.Select(root => root.Name);

    [Fact]
    public void A_held_scene_rests_at_the_gate_and_then_replaces_the_others()
    {
        var progress = new List<float>();
        var load = Finish(ScenesManagement.LoadSceneAsync(1, LoadSceneMode.Single, autoSwitch: false, progress.Add));
        Step(5);
        // Without autoSwitch the progress stops at 0.9 and the load still counts as finished; the
        // switch waits for AllowSceneActivation.
        Assert.Equal([0, 0.9f], progress);
        Assert.Equal(["First"], Open);

        load.AllowSceneActivation = true;
        Step();
        Assert.Equal(["Second"], Open);
    }

    [Fact]
    public void An_added_scene_is_loaded_once_and_can_come_back_after_it_was_unloaded()
    {
        // The same call fails in two ways: index 2 is not valid before Third was ever loaded, and
        // "not loaded" after it has been unloaded.
        Assert.Contains(
            "scene(2) not valid", Assert.Throws<ArgumentOutOfRangeException>(() => Finish(ScenesManagement.UnloadSceneAsync(2))).Message);
        Load();
        Assert.EndsWith("scene(Third) already loaded", Assert.Throws<InvalidOperationException>(Load).Message);

        Finish(ScenesManagement.UnloadSubScenes());
        Assert.Equal(["First"], Open);
        Assert.EndsWith(
            "not loaded", Assert.Throws<InvalidOperationException>(() => Finish(ScenesManagement.UnloadSceneAsync(2))).Message);

        Load();
        Assert.Equal(["First", "Third"], Open);

        void Load() => Finish(ScenesManagement.LoadSceneAsync(2, LoadSceneMode.Additive, autoSwitch: true));
    }
}

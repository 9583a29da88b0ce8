/*
 * Checks the values kept in Prefs: single properties, maps, tables of records and pictures. Tests
 * change a value through the object that holds it, then look at the store directly with Prefs.Load
 * or through a fresh object under the same key. Relaunch, ResetHeldValues and the garbage
 * collector serve to tell what is stored from what an object merely holds in memory.
 */
using System.Runtime.CompilerServices;

namespace Vorn.Game.Tests;

public sealed class SavedValueTests : ServiceTest
{
    /// <summary>
    /// In the third row the underscore goes first, "a--b" shrinks to "a-b", and the id joins with
    /// one hyphen. Cyrillic letters are dropped too, so the last row ends empty.
    /// </summary>
    [Theory]
    [InlineData("st_totalSessions", "", "sttotalSessions")]
    [InlineData("--a--", "__b__", "a-b")]
    [InlineData("a-_-b", "c", "a-b-c")]
    [InlineData("їжак .", null, "")]
    public void Composed_keys_keep_only_letters_digits_and_single_hyphens(string prefix, string? id, string key) =>
        Assert.Equal(key, PrefsPropertyUtility.CombineKey(prefix, id));

    [Fact]
    public void Only_the_bound_kind_writes_its_default_and_both_survive_a_restart()
    {
        var plain = new PrefsProperty<int>("plain", 5);
        var bound = new PlayerPrefsProperty<int>();
        var heard = new List<int>();
        bound.ValueChangedEvent += heard.Add;
        bound.Value = 9;
        bound.Initialize("bo_und", "id", 5);
        // The unbound kind stored nothing, so the fallback 0 comes back, while Initialize wrote 5
        // under a key from which the underscore was removed. That is why "bound" finds it after
        // the restart.
        Assert.Equal((0, 5), (Prefs.Load("plain", 0), Prefs.Load("bound-id", 0)));
        Assert.Equal([9, 5], heard);

        (plain.Value, bound.Value) = (6, 7);
        Relaunch();

        Assert.Equal((6, 7), (new PrefsProperty<int>("plain", 5).Value, new PlayerPrefsProperty<int>("bound", "id", 5).Value));
    }

    [Fact]
    public void A_reset_restores_defaults_that_were_changed_in_place()
    {
        var list = new PrefsProperty<List<int>>("list", [1]);
        var bound = new PlayerPrefsProperty<int>("bound", "", 5) { Value = 6 };
        var map = new PrefsMap<int>("map");
        // The list changes without a set through Value, so the reset can give [1] only if the
        // default is kept apart from the list handed out.
        list.Value.Add(2);
        map.SaveItem("a", 3);

        Prefs.DeleteAll();
        Prefs.ResetHeldValues();

        map.TryGetItem("a", out var item);
        Assert.Equal([1], list.Value);
        Assert.Equal((5, 5, 0), (bound.Value, Prefs.Load("bound", 0), item));
    }

    [Fact]
    public void A_value_that_nothing_uses_any_more_is_let_go_and_one_in_use_under_its_key_still_resets()
    {
        var kept = new PrefsProperty<int>("shared", 5) { Value = 6 };
        // The values are made in methods that are not inlined, so no local in this frame keeps
        // them alive when the collector runs. One is disposed and the others are simply dropped.
        WeakReference[] dropped = [MadeOnce(dispose: true), MadeOnce(dispose: false), Plain(), Plain()];
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.All(dropped, value => Assert.False(value.IsAlive));
        Assert.True(Prefs.Load("once-True", false) && Prefs.Load("once-False", false));

        // The key is held again after the others went, and both live values still hear its removal.
        var later = new PrefsProperty<int>("shared", 1) { Value = 2 };
        Prefs.ResetHeldValues();
        // Both share a key, yet each returns to its own default, 5 and 1.
        Assert.Equal((5, 1), (kept.Value, later.Value));

        [MethodImpl(MethodImplOptions.NoInlining)]
        static WeakReference MadeOnce(bool dispose)
        {
            var value = new PlayerPrefsProperty<bool>("once", dispose.ToString(), false) { Value = true };
            if (dispose)
                value.Dispose();
            return new WeakReference(value);
        }

        [MethodImpl(MethodImplOptions.NoInlining)]
        static WeakReference Plain() => new(new PrefsProperty<int>("shared", 3) { Value = 4 });
    }

    [Fact]
    public void A_table_makes_a_record_once_and_reads_it_again_after_forgetting()
    {
        var table = new Table();
        var record = table.GetData("album_1");
        Assert.Same(record, table.GetData("album_1"));
        Assert.NotNull(Prefs.Load<PlayerStatsModel?>("stats-PlayerStatsModel-album1", null));

        // Clear drops the held record but not the stored one, so the count stays 1. Remove deletes
        // the stored one as well, so CreateData runs a second time and gives 2.
        table.Clear();
        Assert.NotSame(record, table.GetData("album_1"));
        Assert.Equal(1, table.GetData("album_1").PlayerLoginsCount);

        table.Remove("album_1");
        Assert.Equal(2, table.GetData("album_1").PlayerLoginsCount);
    }

    [Fact]
    public void A_picture_keeps_its_pixels()
    {
        byte[] pixels = [255, 0, 0, 255, 0, 128, 64, 255];
        Assert.Null(new SpritePrefsProperty("avatar").Value);

        new SpritePrefsProperty("avatar").Value = SpriteUtility.CreateSprite(new Texture(2, 1, pixels));

        Assert.Equal(pixels, new SpritePrefsProperty("avatar").Value?.Region.Texture.Pixels.ToArray());
    }

    [Fact]
    public void An_item_is_removed_even_when_its_id_is_no_valid_key()
    {
        var purchased = new PrefsMap<bool>("isPurchased");
        purchased.SaveItem("shop/pack:1", true);

        purchased.RemoveItem("shop/pack:1");

        // TryGetItem still answers true after the removal, so the value tells that the item is
        // gone.
        Assert.True(purchased.TryGetItem("shop/pack:1", out var isPurchased));
        Assert.False(isPurchased);
    }

    private sealed class Table() : PrefsComplexUserData<PlayerStatsModel>("stats")
    {
        private int _made;

        protected override PlayerStatsModel CreateData(string id) => new() { PlayerLoginsCount = ++_made };
    }
}

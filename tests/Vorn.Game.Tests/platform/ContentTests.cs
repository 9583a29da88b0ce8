/*
 * Checks batched content loading as the player moves through cities, the sprite providers that
 * read atlases, and the cache of downloaded pictures. The constructor runs before each test: it
 * puts a small catalogue into the shared ContentCatalogue.Current and finishes starting a loader
 * with batches of five. Tests that need other content replace the catalogue themselves. Delivery
 * holds back a label to keep a download open, and Outside.Network makes the delivery fail.
 */
namespace Vorn.Game.Tests;

public sealed class ContentTests : ServiceTest
{
    private readonly ContentLoaderService _loader;

    public ContentTests()
    {
        // The atlas knows just the key 1 and a default, so any other key, such as 3 below, shows
        // the fallback.
        var numbers =
            new Dictionary<string, Sprite> { ["1"] = Sprite.Load("icons/happy"), ["Default"] = Sprite.Load("icons/sad") };
        ContentCatalogue.Current = new ContentCatalogue(
        [
            new(ContentType.Preloadable, "Numbers", () => new SpriteAtlas(numbers)),
            new(ContentType.FirstBatch, "First", () => new object()),
            new(ContentType.SecondBatch, "Second", () => new object()),
        ]);
        _loader = new(new ContentLoaderServiceSettings { BatchSize = 5 });
        Finish(_loader.InitializeAsync(CancellationToken.None));
    }

    private static LocalContentDelivery Delivery => (LocalContentDelivery)Outside.Content;

    [Fact]
    public void Shipped_labels_are_always_there_and_the_one_after_the_last_never()
    {
        _loader.EnterCity(15);
        StepSeconds(3);

        // Ids 0 to 2 are the three catalogued labels, and 3 is one past the last.
        Assert.Equal(
            [true, true, true, false],
            Enumerable.Range(0, 4).Select(id => Finish(_loader.CheckIfTransitionAvailableAsync((ushort)id, true))));
    }

    [Fact]
    public void The_next_batch_is_fetched_from_the_middle_of_this_one()
    {
        // Holding the label for a minute keeps the download open through both checks, so the
        // counter sees its start and not a second attempt.
        Delivery.Withhold("FirstBatch", seconds: 60);
        var started = 0;
        _loader.DownloadStarted += _ => started++;
        // City 2 lies before the middle of a batch of five and starts nothing; city 3 is the
        // middle.
        _loader.EnterCity(2);
        StepSeconds(1);
        Assert.Equal(0, started);
        _loader.EnterCity(3);
        StepSeconds(1);
        Assert.Equal(1, started);
    }

    [Fact]
    public void An_awaited_download_is_shared_reports_progress_and_is_dropped_once_it_lies_behind()
    {
        Delivery.Withhold("FirstBatch", seconds: 3);
        var statuses = new HashSet<IDownloadStatus>();
        _loader.UpdateProgress += status => statuses.Add(status);

        // Both calls want the same label at once. The set then holds a single status object, which
        // shows that they shared one download, and its progress ends at 1.
        Finish(Task.WhenAll(
            _loader.AwaitLoadingContent(ContentType.FirstBatch, true),
            _loader.GetNonComponentObject<object>("First")));

        Assert.Equal(1, Assert.Single(statuses).ProgressData.Progress);
        // City 6 still needs the first batch; city 11, a whole batch further on, has left it
        // behind.
        _loader.EnterCity(6);
        Assert.True(Finish(_loader.CheckIfDownloaded(ContentType.FirstBatch)));
        _loader.EnterCity(11);
        Assert.False(Finish(_loader.CheckIfDownloaded(ContentType.FirstBatch)));
    }

    [Fact]
    public void A_failed_download_fails_its_caller_and_can_be_tried_again()
    {
        Delivery.Withhold("FirstBatch");
        var download = _loader.AwaitLoadingContent(ContentType.FirstBatch, false);
        StepSeconds(1);
        // The failure comes while the download is already under way, so it must reach the caller
        // that waits. The request after it fails too.
        Outside.Network.Fail<IContentDelivery>();
        Assert.Throws<BackendException>(() => Finish(download));
        Assert.Throws<BackendException>(() => Finish(_loader.GetNonComponentObject<object>("First")));

        Outside.Network.Restore<IContentDelivery>();
        var asset = Finish(_loader.GetNonComponentObject<object>("First"));
        // Once the object is released, the next request runs the catalogue's factory again, so a
        // different object comes back.
        _loader.ReleaseObject(asset);
        Assert.NotSame(asset, Finish(_loader.GetNonComponentObject<object>("First")));
    }

    [Fact]
    public void A_provider_falls_back_to_the_default_sprite_and_a_missing_atlas_to_a_placeholder()
    {
        var numbers = SpriteProviderFactory.Create<byte>("Numbers");
        Assert.Equal(
            ("icons/happy", "icons/sad", "icons/happy", 2),
            (numbers.Get(1).Name, numbers.Get(3).Name, numbers.GetRandom()?.Name, numbers.SpriteCount));

        // A key is looked up once, even when what it found was the default sprite.
        Assert.Same(numbers.Get(3), numbers.Get(3));
        // Reflection names a generic type with a backtick and its number of type parameters, hence
        // the `1 in the message.
        Assert.Single(Logged, entry => entry.Message == "SpriteProvider`1 Loaded sprite 3");

        numbers.Clear();
        // The second call shows that clearing twice does no harm; asking for a sprite afterwards
        // throws.
        numbers.Clear();
        var cleared = Assert.Throws<InvalidOperationException>(() => numbers.Get(1));
        Assert.EndsWith(" is cleared and should not be used", cleared.Message);

        var absent = SpriteProviderFactory.Create<byte>("Absent");
        Assert.Contains(Logged, entry => entry is { Level: LogLevel.Error, Message: "Atlas not found at Absent" });
        // A provider without an atlas differs from a cleared one: it still answers after Clear,
        // with one shared magenta placeholder.
        absent.Clear();
        Assert.Equal(0, absent.SpriteCount);
        Assert.Equal([255, 0, 255, 255], absent.Get(1).Region.Texture.Pixels.ToArray());
        Assert.Same(absent.Get(1), absent.GetRandom());
    }

    [Fact]
    public void A_key_with_no_sprite_nor_a_default_is_reported_once_and_answered_with_a_placeholder_named_after_it()
    {
        // This atlas has no "Default" entry, so the search for "beasts" has nothing to fall back
        // on.
        ContentCatalogue.Current = new ContentCatalogue(
            [new(ContentType.Preloadable, "Bare", () => new SpriteAtlas(new Dictionary<string, Sprite> { ["1"] = Sprite.White }))]);
        var bare = SpriteProviderFactory.Create<string>("Bare");

        var missing = bare.Get("beasts");
        Assert.Same(missing, bare.Get("beasts"));
        Assert.Equal("beasts", missing.Name);
        Assert.Equal([255, 0, 255, 255], missing.Region.Texture.Pixels.ToArray());
        Assert.Single(Logged, entry => entry is { Level: LogLevel.Error, Message: "SpriteProvider`1 Could not load texture beasts" });
    }

    [Fact]
    public void The_service_keeps_one_provider_of_each_kept_kind_and_makes_an_empty_one_for_any_other()
    {
        ContentCatalogue.Current = new ContentCatalogue(ShippedContent.Entries);
        var providers = new SpriteProvidersService();

        Assert.Same(providers.GetStringSpriteProvider(SpriteProviderType.Banners), providers.GetStringSpriteProvider(SpriteProviderType.Banners));
        Assert.Same(providers.GetLeaguesTierTextSpriteProvider(), providers.GetLeaguesTierTextSpriteProvider());
        // Cities is not a kept kind, so two calls make two providers.
        Assert.NotSame(providers.GetStringSpriteProvider(SpriteProviderType.Cities), providers.GetStringSpriteProvider(SpriteProviderType.Cities));
        // Byte and string providers are looked up apart: Banners exists for strings, as the next
        // line shows, but for bytes it yields an empty provider instead of an exception.
        Assert.IsType<EmptySpriteProvider<byte>>(providers.GetSpriteProviderOfBytes(SpriteProviderType.Banners, "beasts"));
        Assert.IsType<SpriteProvider<string>>(providers.GetStringSpriteProvider(SpriteProviderType.Banners));
        Assert.Same(providers.GetSpriteProviderOfBytes(SpriteProviderType.Pogs, "caps"), providers.GetSpriteProviderOfBytes(SpriteProviderType.Pogs, "caps"));
    }

    [Fact]
    public void A_picture_is_cached_only_when_real_and_fetched_again_when_its_copy_is_damaged()
    {
        const string url = "https://pictures.invalid/a.png";
        var published = ((LocalImageHost)Outside.Images).Published;
        var copy = Path.Combine(Runtime.DataFolder, "DownloadedImage", ImageDownloaderUtility.CreateMD5(url));
        published[url] = [1, 2, 3];
        // Three bytes are no picture, so the load throws and must leave no file that a later load
        // would take for a good copy.
        Assert.Throws<InvalidDataException>(() => Finish(ImageDownloaderUtility.LoadImage(url)));
        Assert.False(File.Exists(copy));

        published[url] = SpriteUtility.EncodePng(SpriteUtility.ResizeTexture(Texture.White, 4, 2));
        Finish(ImageDownloaderUtility.LoadImage(url));
        File.WriteAllText(copy, "rubbish");
        Finish(ImageDownloaderUtility.LoadImage(url));

        // With the host emptied, the last load can succeed only from the cached copy, which proves
        // that the rubbish was replaced by the fetched picture.
        published.Clear();
        Assert.Equal(new Vector2(4, 2), Finish(ImageDownloaderUtility.LoadImage(url)).Size);
    }
}

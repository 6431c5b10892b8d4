/*
 * Exercises the asset side of the framework on an empty stage: the reference-counted cache, the
 * path catalogue, the data tables, the names under which an asset may be saved, and template
 * spawning. xUnit builds a new test object per case and the base class a new driver with it, so
 * cases share no game object.
 */
namespace Velquin.Game.Tests;

public sealed class AssetTests : OfflineTest
{
    const string kPicture = "icon_gold.png";

    [Fact]
    public void AResourceStaysCachedUntilItsLastReferenceIsGivenBack()
    {
        var cache = new AssetCacheMap();
        var picture = cache.Load<Texture>(kPicture)!;
        // This second load takes a second reference, so the first Unload below answers false and
        // the second one drops the entry and answers true.
        Assert.Same(picture, cache.Load<Texture>(kPicture));

        Assert.False(cache.Unload(picture));
        Assert.True(cache.Unload(picture));
        Assert.Equal(0, cache.Count);
    }

    [Fact]
    public void TheCatalogueKnowsFilesAndTemplatesAndReportsTheRestAsMissing()
    {
        Game.Log.Expect("Missing: File path not found, 'Nothing.prefab'");

        Assert.Contains("PlanetData", PathService.Lookup(".json", "Exported"));
        Assert.NotNull(AssetService.Instantiate("NetWait")!.GetComponent<NetWait>());
        Assert.Null(AssetService.Instantiate("Nothing"));
        Assert.Equal(1, Logged("Nothing.prefab"));
    }

    [Fact]
    public void ATableIsLoadedOnceUnlessItIsReloaded()
    {
        var row = DataService.All<PlanetData>()[0];
        DataService.Load<PlanetData>();
        // The same row object proves that the second Load kept the table; a fresh read would have
        // built new rows.
        Assert.Same(row, DataService.Find<PlanetData>(row.TID));

        // With null for its content, Reload leaves no values behind, and GetValues then answers
        // null.
        DataService.Reload<PlanetData>(null);
        Assert.Null(DataService.GetValues<PlanetData>());
        Assert.Throws<ArgumentException>(() => DataService.LoadFromTypeName("DataModel", "Nonsense"));
    }

    [Theory]
    [InlineData("../escape")]
    [InlineData("/absolute")]
    [InlineData(@"a\b")]
    [InlineData("")]
    public void AnIdCannotNameAFileOutsideItsFolder(string id) =>
        Assert.Throws<ArgumentException>(() => AssetService.LoadAsset<Texture>(kPicture)!.Save(id, "pictures"));

    [Fact]
    public void AFactoryJittersEachInstanceOnItsOwn()
    {
        var item = new TemplateFactoryItem
        {
            template = new Template("Spark", () => new SceneObject("Spark")),
            count = 3,
            attach = TemplateFactoryItem.Attachment.Child,
            hasRandomRange = true,
            offset = { position = new Vector2(100, 0) },
            randomRange = { position = new RandomVector3(new Vector2(0, 10), new Vector2(1, 11)) },
        };
        var factory = Spawn(new TemplateFactory { items = [item] });

        factory.Create("Spark");

        // Three instances that shared one random draw would collapse to a single place here.
        var places = factory.Owner.Children.Select(spark => spark.Position).Distinct().ToArray();
        Assert.Equal(3, places.Length);
        // The offset of 100 plus 0 to 1 gives X, and 0 plus 10 to 11 gives Y.
        Assert.All(places, place => Assert.True(place is { X: >= 100 and <= 101, Y: >= 10 and <= 11 }));
    }
}

/*
 * Covers the framework helpers: singletons, waits, pooled spawning, shuffles, weighted picks,
 * initialisation and cutting sprites. The constructor starts a headless host with an empty scene,
 * and tests that need time or a scene change step it. The wait tests hand over actions made by
 * Call, which add a name to the shared list, so one comparison checks both what ran and in which
 * order. The nested classes are the smallest components that the helpers accept.
 */
namespace Mopples.Tests;

public sealed class CoreHelperTests : IDisposable
{
    private readonly HeadlessHost host = new(new SceneRecipe("Main", () => { }));
    private readonly List<string> calls = [];

    public CoreHelperTests() => host.Start();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ASingletonIsMadeOnFirstUseOutlivesItsSceneAndTurnsCopiesAway()
    {
        var made = Lone.Instance!;
        // The load is followed by a step to take effect. Only then is the copy added, so it meets
        // an instance from the earlier scene.
        Scenes.Load("Main");
        host.Step();
        var copy = new SceneObject("copy").Add(new Lone());
        host.Step();

        Assert.Same(made, Lone.Instance);
        Assert.Equal((nameof(Lone), false), (made.Object.Name, copy.Exists()));
    }

    [Fact]
    public void TwoCopiesInOneSceneAreAnErrorOrTheLastWinsByTheKindOfSingleton()
    {
        host.Recipes = [new("Twins", () => Array.ForEach(["first", "second"], AddTwin))];
        host.Start();
        host.Step();

        // With two copies in one scene, Lone gives no instance and leaves both in place, while
        // Latest takes the one added last.
        Assert.Null(Lone.Instance);
        Assert.Equal(2, Scenes.FindAll<Lone>().Count());
        Assert.Matches(@"^\[Core\]: .*Lone", host.Lines(LogLevel.Error).First());
        Assert.Equal("second", Latest.Instance!.Object.Name);

        static void AddTwin(string name) => new SceneObject(name).Add(new Lone()).Object.Add(new Latest());
    }

    [Fact]
    public void WaitsOutliveASceneLoadButNotTheHelperObject()
    {
        // Game time stands still, so the wait named scaled cannot end here, while the realtime one
        // can.
        Clock.Scale = 0;
        CoroutinedFunctions.WaitFor(0.5f, Call("scaled"));
        CoroutinedFunctions.WaitForRealtime(0.5f, Call("real"));
        CoroutinedFunctions.WaitUntil(() => calls.Contains("real"), Call("until"));
        CoroutinedFunctions.WaitWhile(() => Clock.Scale == 0, Call("while"));
        CoroutinedFunctions.WaitForEndOfFrame(Call("end"));
        Scenes.Load("Main");
        host.Run(1);
        // The until wait depends on the name that the realtime wait adds, so it must come after
        // it.
        Assert.Equal(["end", "real", "until"], calls);

        calls.Clear();
        Clock.Scale = 1;
        // Time moves again, which ends the while wait. A quarter of a second is too short for the
        // scaled wait of 0.5, so that one is still pending when its helper is destroyed.
        host.Run(0.25f);
        HelperObject.MainObject.DestroyNow();
        CoroutinedFunctions.WaitFor(1, Call("on a new helper"));
        // The old scaled wait would have come due within this second. Its absence shows that it
        // went with the helper, while the later call got a new one.
        host.Run(1);
        Assert.Equal(["while", "on a new helper"], calls);
    }

    [Fact]
    public void WaitWhileUpdateActsAtOnceAndThenOnceAFrame()
    {
        CoroutinedFunctions.WaitWhileUpdate(() => false, Call("never"));
        CoroutinedFunctions.WaitWhileUpdate(() => Clock.Frame < 3, () => calls.Add($"{Clock.Frame}"));

        host.Step(10);

        // Frame 0 is recorded by the call itself, before a step. The condition fails at frame 3,
        // so the other steps add nothing.
        Assert.Equal(["0", "1", "2"], calls);
    }

    [Fact]
    public void ATimedDespawnAppliesOnlyToTheLifeItWasStartedFor()
    {
        var template = new Template<Part>("part", root => root.Add(new Part()));
        var early = PooledSpawner.SpawnAndDespawnAfter(template, Vector3.Zero, 1);
        PooledSpawner.Despawn(early);
        var parent = new SceneObject("parent") { Position = Vector3.One };
        Assert.Same(early, PooledSpawner.SpawnAndDespawnAfter(template, parent, 2));
        // The object joins a parent that stands at (1, 1, 1), yet its own position is still zero.
        Assert.Equal((parent, Vector3.Zero), (early.Object.Parent, early.Object.Position));

        // The first life's timer of 1 second has passed by now and must not end the second life,
        // which lasts until 2.
        host.Run(1.9f);
        Assert.True(early.IsRunning);
        host.Run(0.2f);
        Assert.False(early.IsRunning);
    }

    [Fact]
    public void BothShufflesGiveEveryOrderAboutEquallyOften()
    {
        foreach (var shuffle in (Action<List<int>>[])[ListUtilities.Shuffle, list => list.Shuffle()])
        {
            var orders = Enumerable.Range(0, 3000).CountBy(_ =>
            {
                List<int> list = [1, 2, 3];
                shuffle(list);
                return string.Concat(list);
            }).ToList();

            Assert.Equal(6, orders.Count);
            // Three items have six orders, so 3000 shuffles give about 500 each. The standard
            // deviation is about 20, which leaves nearly four of them on either side.
            Assert.All(orders, order => Assert.InRange(order.Value, 420, 580));
        }
    }

    /// <summary>
    /// The weights are added up in turn, which gives the limits 0.2 and 0.5, and a draw equal to a
    /// limit still belongs to it. A draw of 0.7 lies beyond the sum and gives -1, since the weights
    /// are not stretched to 1.
    /// </summary>
    [Theory]
    [InlineData(0.2, 0)]
    [InlineData(0.21, 1)]
    [InlineData(0.5, 1)]
    [InlineData(0.7, -1)]
    public void WeightsAreWalkedWithoutBeingNormalised(double draw, int index) =>
        Assert.Equal(index, ProbabilityHelper.GetIndexBasedOnProbability([0.2, 0.3], new FixedDraw(draw)));

    [Fact]
    public void AnIndexWithoutAWeightWeighsOneAndNoWeightAtAllPicksNothing()
    {
        // Four items with two given weights count as 2, 0, 1 and 1. Of 4000 picks that is about
        // 2000, 0, 1000 and 1000, which the division and rounding below turn back into the
        // weights.
        var picks = Enumerable.Range(0, 4000).Select(_ => RandomGenerator.SelectIndex(4, [2, 0])).ToList();

        Assert.Equal([2, 0, 1, 1], Enumerable.Range(0, 4).Select(i => Math.Round(picks.Count(i.Equals) / 1000.0, 0)));
        Assert.Null(RandomGenerator.Select(["a", "b"], [0, 0]));
    }

    [Fact]
    public void ObjectsAreFoundEvenWhenInactiveAndMisfitsAreDroppedBeforeInitialising()
    {
        var misfit = new SceneObject("misfit") { Active = false };
        var part = misfit.Child("part").Add(new Part());
        SceneObject[] objects = [misfit, part.Object];

        // The array is passed by reference because the one without the misfit takes its place.
        InitializationHelper.FixList(ref objects);
        InitializationHelper.Initialize(objects);

        Assert.Equal([part.Object], objects);
        Assert.True(Assert.Single(GO.FindObjectsOfTypeAll<Part>()).IsInitialised);
        Assert.StartsWith("misfit is not of IInitilization", Assert.Single(host.Lines(LogLevel.Error)));
    }

    [Fact]
    public void ANarrowSpriteIsCutOutOfItsTexture()
    {
        Color[] pixels = [Color.Black, Color.White, Color.Hex(0xFF0000), Color.Hex(0x00FF00)];
        var texture = Texture.FromPixels(2, 2, pixels);

        // The rectangle runs from (1, 0) to (2, 2), the right column. Pixels are stored row by
        // row, so that column holds indices 1 and 3.
        var cut = ImageFunctions.TextureFromSprite(new Sprite(texture, new Rect(Vector2.UnitX, new Vector2(2))));

        Assert.Equal([pixels[1], pixels[3]], cut.ReadPixels(0, 0, cut.Width, cut.Height));
        // A sprite that covers its whole texture gets the texture itself and not a copy.
        Assert.Same(texture, ImageFunctions.TextureFromSprite(new Sprite(texture)));
    }

    private Action Call(string name) => () => calls.Add(name);

    private sealed class Lone : SingletonComponent<Lone>;

    private sealed class Latest : Helper.Singleton<Latest>;

    private sealed class Part : Component, IInitilization
    {
        public bool IsInitialised { get; private set; }

        public void Init() => IsInitialised = true;
    }

    /// <summary>
    /// Makes the draw exact, which works for code that takes its chance from NextDouble.
    /// </summary>
    private sealed class FixedDraw(double draw) : Random
    {
        public override double NextDouble() => draw;
    }
}

/*
 * Drives ObjectPooler on a Runtime stepped by hand. Pools are filled either over several frames
 * from PooledObjects, ending in the static LoadAsnyPoolCallback, or at once through
 * InitPoolTemplate; objects are then taken, returned and taken again. GameStatics is reset before
 * and after each test, so that one test's static state does not reach the next.
 */
using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Scenes;

namespace IdleBrawler.Game.Tests.Core;

public sealed class ObjectPoolerTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the runtime and the log capture are
    /// in place when the constructor creates the first GameObject.
    /// </summary>
    private readonly Runtime rt = new(seed: 1) { RethrowExceptions = true };
    private readonly LogCapture log = new();
    private readonly ObjectPooler pooler;

    public ObjectPoolerTests()
    {
        GameStatics.Reset();
        pooler = new GameObject("ObjectPooler").AddComponent<ObjectPooler>();
    }

    public void Dispose()
    {
        log.Dispose();
        rt.Dispose();
        GameStatics.Reset();
    }

    /// <summary>
    /// Wraps a factory, not a finished object: running it builds a fresh root with its own
    /// children, named part0, part1 and so on.
    /// </summary>
    private static Template Tree(string name, int children = 0) => new(name, () =>
    {
        var go = new GameObject(name);
        for (var i = 0; i < children; i++) new GameObject("part" + i).Transform.SetParent(go.Transform);
        return go;
    });

    [Fact]
    public void Fills_one_pool_every_fifty_milliseconds_then_calls_back_once()
    {
        pooler.PooledObjects = [new("a", Tree("a"), 2), new("b", Tree("b"), 3), new("c", Tree("c"), 1)];
        var calls = new List<long>();
        // Storing the frame number on each call lets one list prove both when the callback came
        // and that it came only once.
        ObjectPooler.LoadAsnyPoolCallback = () => calls.Add(Time.FrameCount);

        var filled = new List<(long frame, int pools)>();
        for (var i = 0; i < 20; i++)
        {
            rt.Step();
            // Sampled after each step, so the first entry with a given count is the frame in which
            // that pool appeared.
            filled.Add((Time.FrameCount, pooler.dictionaryPool.Count));
        }
        // Started in frame 1; each wait of 0.05 s is three frames.
        Assert.Equal(1, filled.First(f => f.pools == 1).frame - 3);
        Assert.Equal(7, filled.First(f => f.pools == 2).frame);
        Assert.Equal(10, filled.First(f => f.pools == 3).frame);
        Assert.Equal([10L], calls);
        Assert.Equal(3, pooler.dictionaryPool["b"].listGameObjects.Count);
        Assert.All(pooler.dictionaryPool["b"].listGameObjects, go =>
        {
            Assert.False(go.ActiveSelf);
            Assert.Same(pooler.Transform, go.Transform.Parent);
        });
    }

    [Fact]
    public void A_missing_template_is_logged_skipped_and_the_callback_still_comes()
    {
        // The pool without a template stands first, so the test would fail if its error ended the
        // loading before "real".
        pooler.PooledObjects = [new("ghost", null), new("real", Tree("real"))];
        var called = false;
        ObjectPooler.LoadAsnyPoolCallback = () => called = true;
        for (var i = 0; i < 10; i++) rt.Step();
        Assert.True(called);
        Assert.Equal(["Cannot create pool ghost with a null prefab"], log.Errors);
        Assert.False(pooler.dictionaryPool.ContainsKey("ghost"));
        Assert.True(pooler.dictionaryPool.ContainsKey("real"));
    }

    [Fact]
    public void Asking_an_unknown_pool_logs_and_gives_nothing()
    {
        Assert.Null(pooler.GetPooledGameObject("101"));
        pooler.DestroyGameObjectByPoolName("101");
        Assert.Equal(2, log.Errors.Count);
        Assert.All(log.Errors, e => Assert.Equal("Trying to get pooled object 101, but the pool has not been created", e));
    }

    [Fact]
    public void Taking_hands_out_free_objects_first_then_grows_without_limit()
    {
        pooler.InitPoolTemplate("p", Tree("p"), 2);
        // ToList takes a copy, because the third take below adds an object to the pool's own list
        // and the comparison needs the two original ones.
        var parked = pooler.dictionaryPool["p"].listGameObjects.ToList();
        var a = pooler.GetPooledGameObject("p")!;
        var b = pooler.GetPooledGameObject("p", new Vector3(3, 4, 0), 45f)!;
        var c = pooler.GetPooledGameObject("p")!;

        Assert.Equal(parked, [a, b]);
        Assert.All([a, b, c], go => { Assert.True(go.ActiveSelf); Assert.Null(go.Transform.Parent); });
        Assert.Equal(new Vector3(3, 4, 0), b.Transform.Position);
        Assert.Equal(45f, b.Transform.Rotation);
        Assert.Equal(3, pooler.dictionaryPool["p"].listGameObjects.Count);

        // Returning b makes it the only free object of the three and resets its position and
        // rotation. The next take must therefore give b again and not create a fourth.
        pooler.DestroyGameObject(b);
        Assert.False(b.ActiveSelf);
        Assert.Equal(Vector3.Zero, b.Transform.Position);
        Assert.Equal(0f, b.Transform.Rotation);
        Assert.Same(b, pooler.GetPooledGameObject("p"));
    }

    [Fact]
    public void Children_gained_while_in_use_are_sent_to_the_root_and_deactivated()
    {
        pooler.InitPoolTemplate("bar", Tree("bar", children: 2), 1);
        var bar = pooler.GetPooledGameObject("bar")!;
        // "damage" is not part of the template, so the return must remove it and keep the two
        // children the object was built with.
        var number = new GameObject("damage");
        number.Transform.SetParent(bar.Transform);
        pooler.DestroyGameObject(bar);

        Assert.Same(bar, pooler.GetPooledGameObject("bar"));
        Assert.Equal(2, bar.Transform.ChildCount);
        Assert.Null(number.Transform.Parent);
        Assert.False(number.ActiveSelf);
    }

    [Fact]
    public void A_second_pool_of_the_same_name_replaces_the_first()
    {
        pooler.InitPoolTemplate("x", Tree("first"), 1);
        // Keeps a reference to the first pool's object, since the dictionary no longer leads to it
        // after the second call.
        var old = pooler.dictionaryPool["x"].listGameObjects[0];
        pooler.InitPoolTemplate("x", Tree("second"), 1);
        Assert.Equal("second", pooler.GetPooledGameObject("x")!.Name);
        Assert.False(old.ActiveSelf);
        Assert.False(old.IsDestroyed);
    }

    [Fact]
    public void Returning_a_whole_pool_deactivates_its_objects_in_place()
    {
        pooler.InitPoolTemplate("p", Tree("p"), 2);
        var holder = new GameObject("holder");
        var a = pooler.GetPooledGameObject("p")!;
        // A foreign parent and a position away from zero show what the return by pool name
        // touches: the position is reset, the parent stays.
        a.Transform.SetParent(holder.Transform);
        a.Transform.Position = new Vector3(5, 5, 0);
        pooler.DestroyGameObjectByPoolName("p");
        Assert.False(a.ActiveSelf);
        Assert.Same(holder.Transform, a.Transform.Parent);
        Assert.Equal(Vector3.Zero, a.Transform.Position);
    }

    /// <summary>
    /// One second of game time is 60 steps. At time scale 0 game time stands still, so the effect
    /// is still active when the loop ends, and -1 remains.
    /// </summary>
    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0f, -1)]
    public void An_effect_returns_itself_after_its_lifetime_of_game_time(float timeScale, int expectedFrames)
    {
        var effect = new Template("fx", () =>
        {
            var go = new GameObject("fx");
            go.AddComponent<ParticleAuto>().lifetime = 1f;
            return go;
        });
        pooler.InitPoolTemplate("fx", effect, 1);
        var fx = pooler.GetPooledGameObject("fx")!;
        Time.TimeScale = timeScale;
        // -1 means not returned yet. The loop stops at the first step that leaves the effect
        // inactive, and its 90 steps leave 30 to spare beyond the expected 60.
        var back = -1;
        for (var i = 1; i <= 90 && back < 0; i++)
        {
            rt.Step();
            if (!fx.ActiveSelf) back = i;
        }
        Assert.Equal(expectedFrames, back);
        if (back > 0) Assert.Same(pooler.Transform, fx.Transform.Parent);
    }
}

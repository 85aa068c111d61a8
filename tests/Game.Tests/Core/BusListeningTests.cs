/*
 * Checks that listeners added through a component's Listen go away with its object and leave those
 * of other objects alone. The Listener component registers in Awake and writes down what it hears,
 * so a test broadcasts, destroys the object, steps the runtime and broadcasts again. The event
 * table is static and outlives a test, so it is cleared both before the runtime is made and after
 * it is disposed.
 */
using IdleBrawler.Engine;
using IdleBrawler.Game.Core;

namespace IdleBrawler.Game.Tests.Core;

/// <summary>A component's listeners live as long as its object: destroying the object takes every one of them back.</summary>
public sealed class BusListeningTests : IDisposable
{
    private const string EventName = "Test_Event";

    private sealed class Listener : Component
    {
        public readonly List<string> Heard = new();
        /// <summary>
        /// Must be set before Awake runs, since Awake reads it to decide whether Plain is
        /// registered a second time.
        /// </summary>
        public bool Twice;

        protected override void Awake()
        {
            this.Listen(EventName, Plain);
            if (Twice) this.Listen(EventName, Plain);
            this.Listen<int, string>("Two", (a, b) => Heard.Add($"{a}{b}"));
        }

        private void Plain() => Heard.Add("plain");
    }

    private readonly Runtime runtime;

    public BusListeningTests()
    {
        EventCenter.ClearALLMsgListener();
        runtime = new Runtime { RethrowExceptions = true };
    }

    public void Dispose()
    {
        runtime.Dispose();
        EventCenter.ClearALLMsgListener();
    }

    [Theory]
    [InlineData(false, new[] { "plain", "7x" })]
    [InlineData(true, new[] { "plain", "plain", "7x" })]
    public void Destroying_the_object_takes_back_every_listener_it_added(bool twice, string[] heard)
    {
        var go = new GameObject("listener");
        // Holding the object inactive puts off Awake, and with it the registration, until
        // SetActive(true).
        go.SetActive(false);
        var listener = go.AddComponent(new Listener { Twice = twice });
        go.SetActive(true);

        EventManager.Broadcast(EventName);
        EventManager.Broadcast("Two", 7, "x");
        Assert.Equal(heard, listener.Heard);

        EngineObject.Destroy(go);
        // The removal is expected after one step of the runtime, not at the Destroy call itself.
        runtime.Step();
        EventManager.Broadcast(EventName);
        EventManager.Broadcast("Two", 7, "x");
        Assert.Equal(heard, listener.Heard);
        // the names are gone from the table, not merely empty
        var e = Assert.Throws<InvalidOperationException>(() => EventManager.RemoveListener(EventName, () => { }));
        Assert.Equal($"移除监听错误：没有事件码{EventName}", e.Message);
    }

    [Fact]
    public void Other_objects_keep_their_listeners()
    {
        var first = new GameObject("first").AddComponent<Listener>();
        var second = new GameObject("second").AddComponent<Listener>();

        // Both objects listen to the same name with the same method, so only the target tells
        // their listeners apart.
        EngineObject.Destroy(first.GameObject);
        runtime.Step();
        EventManager.Broadcast(EventName);

        Assert.Empty(first.Heard);
        Assert.Equal(["plain"], second.Heard);
    }

    [Fact]
    public void An_inactive_object_cannot_listen_and_adds_nothing()
    {
        var go = new GameObject("asleep");
        go.SetActive(false);
        var owner = go.AddComponent<Listener>();

        // The refusal must come before anything is stored, so the broadcast reaches nobody and no
        // BusListeners component is left on the object.
        Assert.Throws<InvalidOperationException>(() => owner.Listen(EventName, () => { }));
        EventManager.Broadcast(EventName);
        Assert.Null(go.GetComponent<BusListeners>());
    }
}

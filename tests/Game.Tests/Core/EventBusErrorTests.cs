/*
 * Covers the ways the event bus refuses a call, and that a refusal leaves the table as it was. A
 * name is tied to the signature of its first listener, so adding, sending or removing with another
 * one throws InvalidOperationException with an exact message. Most tests then use the name once
 * more to prove the earlier entry survived or that none was created.
 */
using IdleBrawler.Game.Core;

namespace IdleBrawler.Game.Tests.Core;

public sealed class EventBusErrorTests : EventBusTestBase
{
    private int plainCalls;

    private void Plain() => plainCalls++;
    private static void OneInt(int _) { }

    [Fact]
    public void Adding_another_signature_fails_and_leaves_the_list_as_it_was()
    {
        EventManager.AddListener(Name, Plain);

        var error = Assert.Throws<InvalidOperationException>(() => EventManager.AddListener<int>(Name, OneInt));

        Assert.Equal($"尝试为事件{Name}添加不同类型的委托，当前事件所对应的委托是CallBack，要添加的委托类型为CallBack<Int32>", error.Message);
        // The first listener still answers once, so the refused add neither replaced it nor joined
        // it.
        EventManager.Broadcast(Name);
        Assert.Equal(1, plainCalls);
    }

    [Fact]
    public void Broadcasting_with_another_signature_fails_before_any_listener_runs()
    {
        EventManager.AddListener(Name, Plain);

        var error = Assert.Throws<InvalidOperationException>(() => EventManager.Broadcast(Name, 1));

        Assert.Equal($"广播事件错误：事件{Name}对应委托具有不同的类型", error.Message);
        // The signature is checked before the first call, so a mismatch never leaves a broadcast
        // half done.
        Assert.Equal(0, plainCalls);
    }

    [Fact]
    public void Removing_another_signature_fails_and_keeps_the_listener()
    {
        EventManager.AddListener<int>(Name, OneInt);

        var error = Assert.Throws<InvalidOperationException>(() => EventManager.RemoveListener<int, int>(Name, (_, _) => { }));

        Assert.Equal($"移除监听错误：尝试为事件{Name}移除不同类型的委托，当前委托类型为CallBack<Int32>，要移除的委托类型为CallBack<Int32,Int32>", error.Message);
        // This would throw if the failed removal had deleted the name or changed its signature.
        EventManager.RemoveListener<int>(Name, OneInt);
    }

    [Fact]
    public void Removing_from_a_name_that_was_never_added_fails()
    {
        // Nothing was added since the base constructor cleared the table, so the lookup fails; the
        // message shows the constant's value, not its C# name.
        var error = Assert.Throws<InvalidOperationException>(() => EventManager.RemoveListener(EventManager.UIMainCoinEvent, Plain));

        Assert.Equal("移除监听错误：没有事件码UI_Main_Coin", error.Message);
    }

    [Fact]
    public void A_null_listener_is_refused_and_leaves_no_entry_behind()
    {
        Assert.Throws<ArgumentNullException>(() => EventManager.AddListener(Name, null!));
        Assert.Throws<ArgumentNullException>(() => EventManager.RemoveListener<int>(Name, null!));

        // An entry without a listener would make every later broadcast of the name fail.
        EventManager.Broadcast(Name);
        // Sending with both signatures matters: an entry left by either refused call would clash
        // with one of them.
        EventManager.Broadcast(Name, 1);
    }

    [Fact]
    public void A_failing_listener_stops_the_broadcast_and_reaches_the_sender()
    {
        var calls = new List<string>();
        EventManager.AddListener(Name, () => calls.Add("first"));
        // The type differs from the bus's own InvalidOperationException, so the test can tell that
        // the listener's exception arrives unwrapped.
        EventManager.AddListener(Name, () => throw new InvalidTimeZoneException("listener failed"));
        EventManager.AddListener(Name, () => calls.Add("third"));

        var error = Assert.Throws<InvalidTimeZoneException>(() => EventManager.Broadcast(Name));

        Assert.Equal("listener failed", error.Message);
        Assert.Equal(["first"], calls);
    }
}

/*
 * Pins down what a broadcast does while its own listeners change the list, and that sending costs
 * no memory. A broadcast works on the listeners present when it began; additions and removals show
 * from the next one. The calls list and the sum record what ran, and the base class empties the
 * static table around each test.
 */
using IdleBrawler.Game.Core;

namespace IdleBrawler.Game.Tests.Core;

public sealed class EventBusBroadcastTests : EventBusTestBase
{
    private readonly List<string> calls = new();
    private int sum;

    private void Late() => calls.Add("late");
    private void Added() => calls.Add("added");
    private void Sum(int a, int b, int c) => sum += a + b + c;

    [Fact]
    public void Listeners_changed_during_a_broadcast_count_from_the_next_one()
    {
        // Lets the change happen once; without it the second broadcast would add Added again.
        var changed = false;
        EventManager.AddListener(Name, () =>
        {
            calls.Add("early");
            if (changed) return;
            changed = true;
            EventManager.RemoveListener(Name, Late);
            EventManager.AddListener(Name, Added);
        });
        EventManager.AddListener(Name, Late);

        EventManager.Broadcast(Name);
        Assert.Equal(["early", "late"], calls);

        calls.Clear();
        EventManager.Broadcast(Name);
        Assert.Equal(["early", "added"], calls);
    }

    [Fact]
    public void A_broadcast_that_empties_its_list_still_calls_every_listener_it_began_with()
    {
        CallBack<int> second = _ => calls.Add("second");
        // Declared before it is assigned so that the lambda can name itself when it removes
        // itself.
        CallBack<int>? first = null;
        first = _ =>
        {
            calls.Add("first");
            EventManager.RemoveListener(Name, first!);
            // Takes second away before its turn and leaves the name without listeners, yet the
            // running broadcast must still reach it.
            EventManager.RemoveListener(Name, second);
        };
        EventManager.AddListener(Name, first);
        EventManager.AddListener(Name, second);

        EventManager.Broadcast(Name, 0);

        Assert.Equal(["first", "second"], calls);
        var error = Assert.Throws<InvalidOperationException>(() => EventManager.RemoveListener(Name, second));
        Assert.Equal($"移除监听错误：没有事件码{Name}", error.Message);
    }

    [Fact]
    public void A_broadcast_to_listeners_allocates_nothing()
    {
        EventManager.AddListener<int, int, int>(EventManager.UIMainProgressDeadEvent, Sum);
        EventManager.AddListener<int, int, int>(EventManager.UIMainProgressDeadEvent, Sum);
        // One broadcast before measuring keeps any first-call cost out of the count.
        EventManager.Broadcast(EventManager.UIMainProgressDeadEvent, 1, 2, 3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++) EventManager.Broadcast(EventManager.UIMainProgressDeadEvent, 1, 2, 3);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Each broadcast adds 1 + 2 + 3 = 6 for both registrations, so 12, over the first call and
        // the 1000 measured ones: 12012.
        Assert.Equal(12 * 1001, sum);
    }
}

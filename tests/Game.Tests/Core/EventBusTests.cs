/*
 * Describes the normal working of the event bus: call order, argument passing, duplicates, removal
 * and clearing. Listeners append a letter or their arguments to the calls list, so one comparison
 * checks who ran, how often and in what order. EventManager and EventCenter work on the same
 * static table, which the base class empties before and after each test.
 */
using IdleBrawler.Game.Core;

namespace IdleBrawler.Game.Tests.Core;

public sealed class EventBusTests : EventBusTestBase
{
    private readonly List<string> calls = new();

    private void A() => calls.Add("a");
    private void B() => calls.Add("b");
    private void C() => calls.Add("c");

    [Fact]
    public void Listeners_are_called_in_the_order_they_were_added()
    {
        EventManager.AddListener(Name, A);
        EventManager.AddListener(Name, B);
        EventManager.AddListener(Name, C);

        EventManager.Broadcast(Name);

        Assert.Equal(["a", "b", "c"], calls);
    }

    [Fact]
    public void Every_arity_reaches_its_listeners_with_the_arguments_in_order()
    {
        // Covers zero to five arguments; the four- and five-argument forms are called on
        // EventCenter, the shorter ones on EventManager.
        EventManager.AddListener(EventManager.UIMainExpEvent, () => calls.Add("0"));
        EventManager.AddListener<int>(EventManager.UIMainEquipSkillEvent, a => calls.Add($"1:{a}"));
        EventManager.AddListener<int, string>("Two", (a, b) => calls.Add($"2:{a},{b}"));
        EventManager.AddListener<int, int, int>(EventManager.UIMainProgressDeadEvent, (a, b, c) => calls.Add($"3:{a},{b},{c}"));
        EventCenter.AddListener<int, int, int, int>("Four", (a, b, c, d) => calls.Add($"4:{a},{b},{c},{d}"));
        EventCenter.AddListener<int, int, int, int, int>("Five", (a, b, c, d, e) => calls.Add($"5:{a},{b},{c},{d},{e}"));

        EventManager.Broadcast(EventManager.UIMainExpEvent);
        EventManager.Broadcast(EventManager.UIMainEquipSkillEvent, 1);
        // The type arguments are inferred from the values, so they must match the registered
        // signature exactly: 7 and "x" give int and string.
        EventManager.Broadcast("Two", 7, "x");
        EventManager.Broadcast(EventManager.UIMainProgressDeadEvent, 3, 2, 10);
        EventCenter.Broadcast("Four", 1, 2, 3, 4);
        EventCenter.Broadcast("Five", 1, 2, 3, 4, 5);

        Assert.Equal(["0", "1:1", "2:7,x", "3:3,2,10", "4:1,2,3,4", "5:1,2,3,4,5"], calls);
    }

    [Fact]
    public void Broadcasting_a_name_nobody_registered_does_nothing()
    {
        // A name without an entry has no signature to clash with, so any arguments are accepted.
        EventManager.Broadcast("Nobody");
        EventManager.Broadcast("Nobody", 1);
        EventManager.Broadcast("Nobody", 1f, true, "x");
    }

    [Fact]
    public void A_listener_added_twice_is_called_twice_and_one_remove_takes_the_last_copy()
    {
        EventManager.AddListener(Name, A);
        EventManager.AddListener(Name, B);
        EventManager.AddListener(Name, A);

        EventManager.Broadcast(Name);
        Assert.Equal(["a", "b", "a"], calls);

        calls.Clear();
        // From a, b, a this leaves a, b; taking the first copy would have left b, a.
        EventManager.RemoveListener(Name, A);
        EventManager.Broadcast(Name);
        Assert.Equal(["a", "b"], calls);
    }

    [Fact]
    public void Removing_a_listener_that_was_never_added_changes_nothing()
    {
        EventManager.AddListener(Name, A);

        // The name exists but does not hold B, so the call is ignored; only a missing name throws.
        EventManager.RemoveListener(Name, B);
        EventManager.Broadcast(Name);

        Assert.Equal(["a"], calls);
    }

    [Fact]
    public void A_bound_listener_is_matched_by_its_target_as_well_as_its_method()
    {
        var first = new Counter();
        var second = new Counter();
        EventManager.AddListener<int>(Name, first.Add);
        EventManager.AddListener<int>(Name, second.Add);

        // Writing first.Add again makes a new delegate, so matching relies on delegate equality,
        // which compares target and method. Were the target ignored, the wrong counter could be
        // removed.
        EventManager.RemoveListener<int>(Name, first.Add);
        EventManager.Broadcast(Name, 5);

        Assert.Equal((0, 5), (first.Total, second.Total));
    }

    [Fact]
    public void Removing_the_last_listener_deletes_the_name()
    {
        EventManager.AddListener(Name, A);
        EventManager.RemoveListener(Name, A);

        // With the name gone, another signature is welcome and a broadcast of the old one finds nothing.
        EventManager.Broadcast(Name);
        // Shows the name itself is gone: with an empty entry left behind, this removal would not
        // report a missing name.
        var error = Assert.Throws<InvalidOperationException>(() => EventManager.RemoveListener(Name, A));
        Assert.Equal($"移除监听错误：没有事件码{Name}", error.Message);
        // An int listener is accepted here only because the earlier signature went with the name.
        EventManager.AddListener<int>(Name, _ => calls.Add("int"));
        EventManager.Broadcast(Name, 1);
        Assert.Equal(["int"], calls);
    }

    [Fact]
    public void Clearing_the_table_forgets_every_name()
    {
        EventManager.AddListener(Name, A);
        EventManager.AddListener<bool>(EventManager.UIMainLoadingEvent, _ => B());

        EventCenter.ClearALLMsgListener();

        EventManager.Broadcast(Name);
        EventManager.Broadcast(EventManager.UIMainLoadingEvent, true);
        Assert.Empty(calls);
        // Registering a string listener would throw if clearing had kept the name's old signature.
        EventManager.AddListener<string>(Name, _ => C());
    }

    /// <summary>
    /// Gives two targets for one method, with a total that shows which of them was called.
    /// </summary>
    private sealed class Counter
    {
        public int Total;
        public void Add(int value) => Total += value;
    }
}

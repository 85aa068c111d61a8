/*
 * Checks the type names the bus prints when two signatures clash under one name. Each row holds
 * two registrations and the names expected for them; the test runs the first, expects the second
 * to throw and compares the whole message. Each case gets a new test instance, so the base
 * constructor has emptied the table before the first registration.
 */
using IdleBrawler.Game.Core;

namespace IdleBrawler.Game.Tests.Core;

/// <summary>The signature names in the error messages: readable, and never the same for two signatures.</summary>
public sealed class EventBusSignatureNameTests : EventBusTestBase
{
    /// <summary>
    /// Each row is a pair that a careless name would blur: two nested types both called Token, a
    /// list and an array of lists, an inner type whose argument sits on its outer type, and int?
    /// beside int. Primitives print as a bare name such as Int32, while List and the nested types
    /// carry their namespace.
    /// </summary>
    public static TheoryData<Action, Action, string, string> Mismatches => new()
    {
        { () => EventManager.AddListener<int>(Name, _ => { }), () => EventManager.AddListener<float>(Name, _ => { }), "CallBack<Int32>", "CallBack<Single>" },
        { () => EventManager.AddListener<int>(Name, _ => { }), () => EventManager.AddListener<int, int>(Name, (_, _) => { }), "CallBack<Int32>", "CallBack<Int32,Int32>" },
        { () => EventManager.AddListener<Alpha.Token>(Name, _ => { }), () => EventManager.AddListener<Beta.Token>(Name, _ => { }),
            "CallBack<IdleBrawler.Game.Tests.Core.EventBusSignatureNameTests.Alpha.Token>", "CallBack<IdleBrawler.Game.Tests.Core.EventBusSignatureNameTests.Beta.Token>" },
        { () => EventManager.AddListener<List<int>>(Name, _ => { }), () => EventManager.AddListener<List<int>[]>(Name, _ => { }),
            "CallBack<System.Collections.Generic.List<Int32>>", "CallBack<System.Collections.Generic.List<Int32>[]>" },
        { () => EventManager.AddListener<Outer<int>.Inner>(Name, _ => { }), () => EventManager.AddListener<Outer<long>.Inner>(Name, _ => { }),
            "CallBack<IdleBrawler.Game.Tests.Core.EventBusSignatureNameTests.Outer<Int32>.Inner>", "CallBack<IdleBrawler.Game.Tests.Core.EventBusSignatureNameTests.Outer<Int64>.Inner>" },
        { () => EventManager.AddListener<int?>(Name, _ => { }), () => EventManager.AddListener<int>(Name, _ => { }), "CallBack<Nullable<Int32>>", "CallBack<Int32>" },
    };

    [Theory]
    [MemberData(nameof(Mismatches))]
    public void Each_signature_has_its_own_readable_name(Action addFirst, Action addSecond, string stored, string offered)
    {
        // Has to succeed, because it fixes the signature that the second add then clashes with.
        addFirst();

        var error = Assert.Throws<InvalidOperationException>(addSecond);

        Assert.Equal($"尝试为事件{Name}添加不同类型的委托，当前事件所对应的委托是{stored}，要添加的委托类型为{offered}", error.Message);
    }

    public static class Alpha { public sealed class Token; }
    public static class Beta { public sealed class Token; }
    /// <summary>
    /// Inner has no type parameter of its own, so only the argument of Outer separates
    /// Outer&lt;int&gt;.Inner from Outer&lt;long&gt;.Inner.
    /// </summary>
    public static class Outer<T> { public sealed class Inner; }
}

using Engine.Core;
using Engine.Tests.Support;

namespace Engine.Tests.Core;

/// <summary>Messages and delayed calls find their method by name: on the type or a base type, the overload that fits the argument.</summary>
public sealed class MethodByNameTests
{
    private class Heard : Component
    {
        public readonly List<string> Calls = [];

        // A base type's private method still answers a message sent to the derived component.
        private void FromBase() => Calls.Add("FromBase");

        public void Overloaded() => Calls.Add("Overloaded()");
    }

    private sealed class Listener : Heard
    {
        public void Overloaded(int n) => Calls.Add($"Overloaded(int {n})");

        public void WithDefault(string text = "none") => Calls.Add($"WithDefault({text})");

        public void TwoParameters(int a, int b) => Calls.Add($"TwoParameters({a},{b})");
    }

    public static TheoryData<string, object?, bool, string[]> Messages => new()
    {
        { "FromBase", null, true, ["FromBase"] },
        { "Overloaded", 7, true, ["Overloaded(int 7)"] },
        { "Overloaded", null, true, ["Overloaded()"] },
        { "Overloaded", "text", true, ["Overloaded()"] },
        { "WithDefault", null, true, ["WithDefault(none)"] },
        { "WithDefault", "given", true, ["WithDefault(given)"] },
        { "TwoParameters", 1, false, [] },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void A_message_reaches_the_method_of_that_name_that_fits_the_argument(string method, object? argument, bool received, string[] calls)
    {
        var rig = new Rig();
        var listener = rig.Root("A").AddComponent<Listener>();
        rig.Step();

        Assert.Equal(received, listener.GameObject.SendMessage(method, argument));
        Assert.Equal(calls, listener.Calls);
    }

    [Fact]
    public void A_delayed_call_reaches_a_base_type_method_and_one_the_type_lacks_is_refused()
    {
        var rig = new Rig();
        var listener = rig.Root("A").AddComponent<Listener>();
        rig.Step();

        listener.Invoke("FromBase", 0);
        rig.Step();

        Assert.Equal(["FromBase"], listener.Calls);
        Assert.Throws<MissingMethodException>(() => listener.Invoke("TwoParameters", 0));
    }
}

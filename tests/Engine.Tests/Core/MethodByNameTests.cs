/*
 * Sends messages, starts routines and makes delayed calls by method name, then reads what the
 * components noted down to see which method answered. Heard and Listener divide the candidates
 * between a base and a derived type, so a lookup has to search both and choose by argument.
 * Prepared names its delayed call ahead of time in Awake. The tests that count allocated bytes
 * first make a call that warms up whatever is shared, and measure only after it.
 */
using System.Collections;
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
        /// <summary>
        /// Sits on the derived type while the parameterless overload sits on the base, so a search
        /// that stopped at the first type with the name would never find the other.
        /// </summary>
        public void Overloaded(int n) => Calls.Add($"Overloaded(int {n})");

        public void WithDefault(string text = "none") => Calls.Add($"WithDefault({text})");

        /// <summary>
        /// One argument cannot fill two parameters, so a message to this name goes unreceived and a
        /// delayed call to it throws.
        /// </summary>
        public void TwoParameters(int a, int b) => Calls.Add($"TwoParameters({a},{b})");

        public int Total;

        /// <summary>
        /// Sums instead of noting text, because building a string would itself allocate in the
        /// measured stretch.
        /// </summary>
        public void Add(int n) => Total += n;

        /// <summary>
        /// Has a return value and notes nothing, so only SendMessage's result shows that it was
        /// reached.
        /// </summary>
        public bool Answers() => Calls.Count >= 0;

        public IEnumerator Counting(int to)
        {
            for (var i = 1; i <= to; i++)
            {
                Calls.Add($"Counting {i}");
                yield return null;
            }
        }
    }

    private sealed class Prepared : Component
    {
        public int Calls;

        // Fires once as the object comes alive.
        protected internal override void Awake() => PrepareCalls(nameof(Later));

        public void Later() => Calls++;

        public void Unprepared() => Calls++;

        public void PrepareMissing() => PrepareCalls("NoSuchMethod");
    }

    /// <summary>
    /// Method name, argument, whether it is received, and the calls noted. Overloaded with "text"
    /// does not fit the int overload, so the parameterless one answers and the argument is dropped.
    /// </summary>
    public static TheoryData<string, object?, bool, string[]> Messages => new()
    {
        { "FromBase", null, true, ["FromBase"] },
        { "Overloaded", 7, true, ["Overloaded(int 7)"] },
        { "Overloaded", null, true, ["Overloaded()"] },
        { "Overloaded", "text", true, ["Overloaded()"] },
        { "WithDefault", null, true, ["WithDefault(none)"] },
        { "WithDefault", "given", true, ["WithDefault(given)"] },
        { "TwoParameters", 1, false, [] },
        { "Answers", null, true, [] },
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
    public void A_routine_started_by_name_gets_its_argument_and_runs_a_step_a_frame()
    {
        var rig = new Rig();
        var listener = rig.Root("A").AddComponent<Listener>();
        rig.Step();

        listener.StartRoutine(nameof(Listener.Counting), 3);
        rig.Step(3);

        Assert.Equal(["Counting 1", "Counting 2", "Counting 3"], listener.Calls);
    }

    [Fact]
    public void Calls_by_name_after_the_first_allocate_nothing_not_even_the_second()
    {
        var rig = new Rig();
        var listener = rig.Root("A").AddComponent<Listener>();
        rig.Step();
        // Boxed once, ahead of the measuring; passing a plain 7 would box it again on every call.
        object argument = 7;
        listener.GameObject.SendMessage(nameof(Listener.Add), argument);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 3; i++) listener.GameObject.SendMessage(nameof(Listener.Add), argument);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Four calls of 7 each: the one that warms up and the three measured.
        Assert.Equal(28, listener.Total);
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
        // The refusal comes from Invoke itself, with no step needed.
        Assert.Throws<MissingMethodException>(() => listener.Invoke("TwoParameters", 0));
    }

    [Fact]
    public void A_name_prepared_as_the_scene_is_built_makes_its_first_delayed_call_without_allocating()
    {
        var rig = new Rig();
        var prepared = rig.Root("A").AddComponent<Prepared>();
        // Another call grows the pending list first, as earlier calls of play have.
        prepared.Invoke(nameof(Prepared.Unprepared), 0);
        rig.Step(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Later has only been prepared, never called, so this is truly its first call by name.
        prepared.Invoke(nameof(Prepared.Later), 0);
        rig.Step();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // One call from Unprepared and one from Later, which share the counter.
        Assert.Equal(2, prepared.Calls);

        var missing = Assert.Throws<MissingMethodException>(prepared.PrepareMissing);
        Assert.Contains("NoSuchMethod", missing.Message);
    }
}

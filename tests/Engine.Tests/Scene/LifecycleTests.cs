/*
 * Runs recording behaviours on a headless world and checks which life-cycle callbacks the engine
 * calls, and in what order. Every callback of the nested behaviour adds a tagged line to one
 * static list; the tests step the host and compare that list with the expected sequence. The list
 * outlives a test, so each test clears it before adding components.
 */
using Engine.Scene;

namespace Engine.Tests.Scene;

public class LifecycleTests
{
    private sealed class Probe : Behaviour
    {
        public static readonly List<string> Calls = new();

        public string Tag { get; set; } = "";

        public bool ThrowInUpdate { get; set; }

        protected override void Awake() => Calls.Add($"{Tag}Awake");

        protected override void OnEnable() => Calls.Add($"{Tag}OnEnable");

        protected override void Start() => Calls.Add($"{Tag}Start");

        protected override void Update()
        {
            // Recorded before the throw, so a failing update still shows in the list.
            Calls.Add($"{Tag}Update");
            if (ThrowInUpdate)
            {
                throw new InvalidOperationException("boom");
            }
        }

        protected override void LateUpdate() => Calls.Add($"{Tag}LateUpdate");

        protected override void OnDisable() => Calls.Add($"{Tag}OnDisable");

        protected override void OnDestroy() => Calls.Add($"{Tag}OnDestroy");
    }

    [Fact]
    public void Callbacks_run_in_life_cycle_order()
    {
        using var t = new TestWorld();
        Probe.Calls.Clear();
        var go = new GameObject("probe");
        go.AddComponent<Probe>();
        // Both run inside AddComponent, before any frame; Start waits for the first step.
        Assert.Equal(["Awake", "OnEnable"], Probe.Calls);

        t.Host.Step(2);
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate", "Update", "LateUpdate"], Probe.Calls);

        Probe.Calls.Clear();
        go.SetActive(false);
        t.Host.Step();
        go.SetActive(true);
        // Destruction is deferred: the list is unchanged right after this call, and the next step
        // still runs Update and LateUpdate before OnDisable and OnDestroy. Start does not come
        // again after the object is switched back on.
        GameObject.Destroy(go);
        Assert.Equal(["OnDisable", "OnEnable"], Probe.Calls);
        t.Host.Step();
        Assert.Equal(["OnDisable", "OnEnable", "Update", "LateUpdate", "OnDisable", "OnDestroy"], Probe.Calls);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void Object_created_inactive_wakes_when_its_parent_is_switched_on()
    {
        using var t = new TestWorld();
        Probe.Calls.Clear();
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        // The tag is set after AddComponent returns, yet cAwake is expected later, because Awake
        // is held back while the parent is inactive.
        child.AddComponent<Probe>().Tag = "c";
        t.Host.Step();
        Assert.Empty(Probe.Calls);

        parent.SetActive(true);
        t.Host.Step();
        Assert.Equal(["cAwake", "cOnEnable", "cStart", "cUpdate", "cLateUpdate"], Probe.Calls);
    }

    [Fact]
    public void An_exception_in_one_behaviour_is_logged_and_the_frame_goes_on()
    {
        using var t = new TestWorld();
        Probe.Calls.Clear();
        new GameObject("a").AddComponent<Probe>().ThrowInUpdate = true;
        new GameObject("b").AddComponent<Probe>().Tag = "b";
        t.Host.Step(2);

        Assert.Equal(2, Probe.Calls.Count(c => c == "bUpdate"));
        // The update throws in both frames, so Distinct allows the same text to be logged twice.
        var error = Assert.Single(t.Errors.Distinct());
        Assert.Contains("Probe.Update on a", error);
        Assert.Contains("boom", error);
        Assert.Contains("at ", error); // the stack comes with it
    }
}

/*
 * Records the engine's calls on a component so that tests can count them, compare their order and
 * act inside them. Most callbacks go through Note, which writes to Journal and then runs the hook
 * for that call. Contacts and controller hits keep their details in lists of their own, and a
 * controller hit leaves no journal entry.
 */
namespace Engine.Tests;

/// <summary>Notes every call that the engine makes on it, and runs whatever a test has hooked to the call.</summary>
internal sealed class Probe(string name = "", List<string>? journal = null) : Component
{
    /// <summary>
    /// Probes given the same list write into it together, which shows the order of calls across
    /// objects.
    /// </summary>
    public List<string> Journal { get; } = journal ?? [];

    /// <summary>
    /// Keyed by the bare call, such as "contact", without the name that prefixes a journal entry.
    /// </summary>
    public Dictionary<string, Action> Hooks { get; } = [];

    public List<(SceneObject Other, Collider Collider, Vector3 Impulse, ContactPoint First)> Contacts { get; } = [];

    public List<Collider> ControllerHits { get; } = [];

    /// <summary>
    /// Compares whole entries, so a probe named "a" counts "aenter" but not "benter".
    /// </summary>
    public int Count(string call) => Journal.Count(entry => entry == name + call);

    protected override void OnCreated() => Note("created");

    protected override void OnEnabled() => Note("enabled");

    protected override void OnStart() => Note("start");

    protected override void OnPhysicsStep() => Note("step");

    protected override void OnFrame() => Note("frame");

    protected override void OnLateFrame() => Note("late");

    protected override void OnDisabled() => Note("disabled");

    protected override void OnDestroyed() => Note("destroyed");

    protected override void OnTriggerEnter(Collider other) => Note("enter");

    protected override void OnTriggerStay(Collider other) => Note("stay");

    protected override void OnTriggerExit(Collider other) => Note("exit");

    protected override void OnControllerHit(in ControllerHit hit) => ControllerHits.Add(hit.Collider);

    protected override void OnContact(Collision collision)
    {
        (SceneObject, Collider, Vector3, ContactPoint) seen = (
            collision.Other,
            collision.Collider,
            collision.Impulse,
            collision.Contacts[0]
        );
        // Stored before Note runs, so that a hook can already read this contact from the list.
        Contacts.Add(seen);
        Note("contact");

        // Whatever a handler destroys or makes, the report that it holds stays as it was handed over.
        if (seen != (collision.Other, collision.Collider, collision.Impulse, collision.Contacts[0]))
            throw new InvalidOperationException("A contact report changed while its handler ran");
    }

    private void Note(string call)
    {
        Journal.Add(name + call);
        Hooks.GetValueOrDefault(call)?.Invoke();
    }
}

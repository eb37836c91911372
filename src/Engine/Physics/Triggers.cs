/*
 * Keeps, for each registered trigger, the list of colliders it overlapped at the last report, and
 * turns the changes into enter, stay and exit messages. Report first compares every trigger with a
 * fresh grid search, which only queues messages, and then delivers the queue to both sides.
 * Receivers thus run after the last comparison and cannot disturb the lists while they are
 * compared.
 */
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Finds what overlaps each trigger after a physics step and tells both sides.</summary>
internal sealed class Triggers
{
    private readonly RunningSet<Collider> _triggers = new();
    private readonly List<(Collider Trigger, Collider Other, TriggerPhase Phase)> _reports = [];

    public void Add(Collider trigger)
    {
        _triggers.Add(trigger);
        // A list left from an earlier registration is reused; it is empty, because Remove clears
        // it.
        trigger.Overlapping ??= [];
    }

    public void Remove(Collider trigger)
    {
        _triggers.NoteLeaver();
        // With the list emptied, later comparisons have no entries here to report as exits.
        trigger.Overlapping?.Clear();
    }

    public void Report()
    {
        foreach (Collider trigger in _triggers.Members())
            Compare(trigger, trigger.Overlapping!);

        foreach ((Collider trigger, Collider other, TriggerPhase phase) in _reports)
        {
            // An earlier report may have ended either; only leaving is still news then.
            if (phase != TriggerPhase.Exit && !(trigger.IsRunning && other.IsRunning))
                continue;

            Deliver(trigger, other, phase);
            Deliver(other, trigger, phase);
        }

        _reports.Clear();
    }

    private static void Deliver(Collider own, Collider other, TriggerPhase phase) =>
        Reports.Deliver(
            ReportKind.Trigger,
            own.SceneObject,
            own.Body?.SceneObject,
            (other, phase),
            static (component, report) => component.ReceiveTrigger(report.other, report.phase)
        );

    /// <summary>
    /// With A, B, C from the last step, finding C and then D reorders the list to C, D, A, B; A and
    /// B exit, and C, D remain.
    /// </summary>
    private void Compare(Collider trigger, List<Collider> overlapping)
    {
        // The first entries are those seen in this step; the rest, from the last step, have left.
        int seen = 0;
        foreach (Collider other in Physics.Grid.Find(trigger.Bounds, Physics.LayersMetBy(trigger.Layer)))
        {
            // Of two triggers that overlap, the one with the lower Id reports for both, so the
            // pair is not told twice.
            bool isOthersToReport = other.IsTrigger && other.Id < trigger.Id;
            if (
                other.SceneObject == trigger.SceneObject
                || other is BoxSetCollider
                || isOthersToReport
                || !trigger.CanMeet(other)
                || !other.Overlaps(trigger.Solid)
            )
            {
                continue;
            }

            int index = seen;
            while (index < overlapping.Count && overlapping[index] != other)
                index++;
            if (index == overlapping.Count)
            {
                overlapping.Add(other);
                _reports.Add((trigger, other, TriggerPhase.Enter));
            }

            // A newcomer gets its stay in the same step, right after its enter.
            _reports.Add((trigger, other, TriggerPhase.Stay));
            (overlapping[seen], overlapping[index]) = (other, overlapping[seen]);
            seen++;
        }

        for (int i = seen; i < overlapping.Count; i++)
            _reports.Add((trigger, overlapping[i], TriggerPhase.Exit));
        CollectionsMarshal.SetCount(overlapping, seen);
    }
}

internal enum TriggerPhase
{
    Enter,
    Stay,
    Exit,
}

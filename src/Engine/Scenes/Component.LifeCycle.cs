/*
 * Takes a component from attachment to destruction and turns activation changes into callbacks.
 * SceneObject calls CreateIfDue on a whole batch before FollowActivation, so creation callbacks
 * precede enabling ones. Run then delivers single steps, withholding physics and frame steps until
 * the start step has come. Destruction has two halves: MarkDestroyed at once, and
 * FinishDestruction when Scenes empties its queue.
 */
using System.Reflection;

namespace Engine;

public abstract partial class Component
{
    private bool _isCreated;

    internal bool IsStarted { get; private set; }

    /// <summary>The steps whose lists hold this component.</summary>
    internal Step ListedFor { get; set; }

    /// <summary>The kinds of physics report whose handlers its type overrides.</summary>
    internal ReportKind HeededReports { get; private set; }

    /// <summary>Runs the designers' validation of this component.</summary>
    public void Validate() => OnValidate();

    internal void AttachTo(SceneObject sceneObject)
    {
        SceneObject = sceneObject;
        Transform = sceneObject.Transform;
        HeededReports = Reports.HeededBy(GetType());
    }

    internal void CreateIfDue()
    {
        if (_isCreated || IsDestroyed || !SceneObject.IsActiveInScene)
            return;

        // Set before the callback, so an OnCreated that switches its object off and on is not run
        // again.
        _isCreated = true;
        Faults.Guard(this, static component => component.OnCreated());
    }

    internal void FollowActivation()
    {
        // _isCreated comes first: the Enabled setter may call this before AttachTo, while
        // SceneObject is still null.
        bool shouldRun = _isCreated && Enabled && !IsDestroyed && SceneObject.IsActiveInScene;
        if (shouldRun == IsRunning)
            return;

        // Updated before the callbacks, so an OnEnabled that sets Enabled to false gets its
        // OnDisabled through a nested call.
        IsRunning = shouldRun;
        if (shouldRun)
        {
            ComponentSteps.Enlist(this);
            Faults.Guard(this, static component => component.OnEnabled());
        }
        else
        {
            Faults.Guard(this, static component => component.OnDisabled());
        }
    }

    internal void Run(Step step)
    {
        try
        {
            switch (step)
            {
                case Step.Start when !IsStarted:
                    // Set first, so a start step that throws is not repeated and later steps still
                    // run.
                    IsStarted = true;
                    OnStart();
                    break;
                case Step.Physics when IsStarted:
                    OnPhysicsStep();
                    break;
                case Step.Frame when IsStarted:
                    OnFrame();
                    break;
                case Step.LateFrame when IsStarted:
                    OnLateFrame();
                    break;
                case Step.Gizmos:
                    OnDrawGizmos();
                    break;
            }
        }
        catch (Exception error) when (Faults.IsSurvivable(error))
        {
            Log.Exception(error);
        }
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        StopAllRoutines();
        _lifetime?.Cancel();
    }

    internal void FinishDestruction()
    {
        // Comes before the early return because SceneObject.FinishDestruction loops until its
        // component list is empty.
        SceneObject.Remove(this);
        if (!_isCreated)
            return;

        _isCreated = false;
        Faults.Guard(this, static component => component.OnDestroyed());
    }

    /// <summary>
    /// The steps that <paramref name="type"/> overrides, and the start step, which every component takes.
    /// </summary>
    internal static Step StepsOf(Type type)
    {
        return Step.Start
            | If(nameof(OnPhysicsStep), Step.Physics)
            | If(nameof(OnFrame), Step.Frame)
            | If(nameof(OnLateFrame), Step.LateFrame)
            | If(nameof(OnDrawGizmos), Step.Gizmos);

        Step If(string method, Step step)
        {
            const BindingFlags Protected = BindingFlags.Instance | BindingFlags.NonPublic;
            // Reflection finds the most derived override, so Component as declaring type means
            // none. A type overriding only OnFrame yields Start | Frame.
            return type.GetMethod(method, Protected, Type.EmptyTypes)!.DeclaringType == typeof(Component) ? 0 : step;
        }
    }
}

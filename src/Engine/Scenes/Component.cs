namespace Engine;

/// <summary>A piece of behaviour on a scene object. The loop calls only the steps that a class overrides.</summary>
public abstract partial class Component : IScenePart
{
    private CancellationTokenSource? _lifetime;

    public SceneObject SceneObject { get; private set; } = null!;

    public Transform Transform { get; private set; } = null!;

    /// <summary>The component's own switch. Turning it off stops its steps but not its routines.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            FollowActivation();
        }
    } = true;

    /// <summary>Enabled, on an active object: true from the enable step to the disable step.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Cancelled when the component is destroyed.</summary>
    public CancellationToken Lifetime => IsDestroyed ? new CancellationToken(true) : (_lifetime ??= new()).Token;

    /// <summary>Goes up to end every routine started so far.</summary>
    internal int RoutineEpoch { get; private set; }

    /// <summary>
    /// Runs <paramref name="steps"/> up to its first wait now, and on from there until it ends or the object is
    /// deactivated. On an inactive object nothing runs.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Routine.Start(this, steps);

    public void StopAllRoutines() => RoutineEpoch++;

    /// <summary>For a component that watches its transform: the world placement may have changed.</summary>
    internal virtual void NoteMoved() { }

    /// <summary>Takes this component off its object, as <see cref="SceneObject.Destroy"/> does with a tree.</summary>
    public void DestroyComponent()
    {
        if (IsDestroyed)
            return;

        MarkDestroyed();
        FollowActivation();
        Scenes.RemoveLater(this);
    }

    public override string ToString() => $"{SceneObject?.Name} ({GetType().Name})";

    /// <summary>
    /// Once, when the object is first active, enabled or not. The whole tree exists by then, and every creation
    /// step of it runs before any enable step.
    /// </summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Once, before the component's first frame or physics step.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnPhysicsStep() { }

    protected virtual void OnFrame() { }

    /// <summary>After the frame steps, routines, tweens and animators.</summary>
    protected virtual void OnLateFrame() { }

    protected virtual void OnDisabled() { }

    /// <summary>Only for a component whose creation step has run.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>Draws aids with <see cref="Gizmos"/>; called only in the designers' views.</summary>
    protected virtual void OnDrawGizmos() { }

    /// <summary>Logs an error for each wrong designer setting; called only by the designers' checks.</summary>
    protected virtual void OnValidate() { }
}

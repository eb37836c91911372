namespace Engine;

/// <summary>
/// One run of a game on one backend. The engine's services are static, so a process runs one loop at a time;
/// disposing it leaves them as a fresh process would find them.
/// </summary>
public sealed class GameLoop : IDisposable
{
    private static readonly List<Action> ExitActions = [];
    private static GameLoop? _current;

    private readonly GameDefinition _game;
    private readonly IBackend _backend;
    private readonly LaunchOptions _options;
    private readonly LoopContext _context = new();
    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;

    /// <summary>Opens the first scene; its components take their start step in the first frame.</summary>
    public GameLoop(GameDefinition game, IBackend backend, LaunchOptions options)
    {
        if (_current is not null)
            throw new InvalidOperationException("Another game loop is still running");

        _game = game;
        _backend = backend;
        _options = options;
        _current = this;
        LoopThread.Claim();
        SynchronizationContext.SetSynchronizationContext(_context);
        try
        {
            Rng.Shared = new RandomSource(options.Seed);
            Gizmos.AreShown = options.ShowGizmos;
            Preferences.Open(options.DataFolder);
            Translations.Language = backend.Host.SystemLanguage;
            game.BeforeFirstScene?.Invoke();
            Scenes.OpenFirst(game.Scenes, options.FirstScene);
            game.AfterFirstScene?.Invoke();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    internal static bool IsRunning => _current is not null;

    internal static GameDefinition Game => Current._game;

    internal static IBackend Backend => Current._backend;

    internal static LaunchOptions Options => Current._options;

    private static GameLoop Current => _current ?? throw new InvalidOperationException("No game loop is running");

    /// <summary>
    /// Has <paramref name="reset"/> run at the end of every loop. Classes that hold process-wide state call this
    /// from their static constructor, so that a later loop in the same process starts afresh.
    /// </summary>
    public static void OnExit(Action reset) => ExitActions.Add(reset);

    /// <summary>Plays until the host asks to close.</summary>
    public void Run()
    {
        while (!_backend.Host.ShouldClose)
            Frame();
    }

    public void Frame()
    {
        LoopThread.Claim();
        SynchronizationContext.SetSynchronizationContext(_context);
        Time.BeginFrame(_backend.Clock.NextFrame(Time.FrameRateTarget));
        Application.Follow(_backend.Host);
        Input.Read(_backend.InputDevices);
        Faults.Guard(PointerInputModule.Current, static pointers => pointers?.Process());

        while (Time.TryBeginStep())
            PhysicsStep();

        ComponentSteps.Run(Step.Frame);
        Scheduler.Run(WaitPhase.Frame);
        Tween.AdvanceAll();
        Animator.AdvanceAll();

        ComponentSteps.Run(Step.LateFrame);
        Scenes.RemoveDestroyed();
        Canvas.LayOutAll();
        Audio.Advance();
        Gizmos.Collect();
        _backend.Display.Draw();
        Scheduler.Run(WaitPhase.EndOfFrame);
        Preferences.FlushIfDue();

        if (Scenes.AdvanceLoad())
            _backend.Display.ReleaseAll();
    }

    public void Dispose()
    {
        if (_current != this)
            return;

        try
        {
            Scenes.Close(includeKept: true);
            for (int i = 0; i < ExitActions.Count; i++)
                ExitActions[i]();
            Preferences.Flush();
            _backend.Display.ReleaseAll();
        }
        finally
        {
            ComponentSteps.Clear();
            Application.Reset();
            Time.Reset();
            SynchronizationContext.SetSynchronizationContext(_outerContext);
            LoopThread.Release();
            _current = null;
        }
    }

    private static void PhysicsStep()
    {
        ComponentSteps.Run(Step.Physics);
        PathAgent.StepAll();
        Physics.Step();
        Scheduler.Run(WaitPhase.PhysicsStep);
    }
}

using System.Runtime.CompilerServices;
using Content;
using Content.Levels;
using Game.Scripts;

namespace Support;

/// <summary>
/// A game running without a window, stepped by hand. An exception in a callback fails the frame that raised it, and
/// an error line that the test did not take fails the run when it is disposed.
/// </summary>
public sealed class TestRun : IDisposable
{
    private readonly TemporaryFolder _ownFolder = new();
    private readonly GameLoop _loop;
    private readonly List<LogEntry> _errors = [];
    private bool _hasFailed;

    /// <param name="game">What to run.</param>
    /// <param name="options">Changes the launch options, which start with an empty data folder.</param>
    /// <param name="backend">A backend that the test has prepared.</param>
    public TestRun(
        GameDefinition game,
        Func<LaunchOptions, LaunchOptions>? options = null,
        HeadlessBackend? backend = null
    )
    {
        Backend = backend ?? new HeadlessBackend();
        Options = new LaunchOptions(_ownFolder.Path);
        Options = options?.Invoke(Options) ?? Options;
        Log.Written += Record;
        try
        {
            _loop = new GameLoop(game, Backend, Options);
        }
        catch
        {
            Release();
            throw;
        }
    }

    public HeadlessBackend Backend { get; }

    public LaunchOptions Options { get; }

    public ScriptedInput Input => Backend.Input;

    /// <summary>Every line of the log so far.</summary>
    public List<string> Lines { get; } = [];

    /// <summary>The engine alone with one scene, and one physics step in every frame.</summary>
    public static TestRun OfScene(Action? build = null) =>
        new(
            new GameDefinition("test", [new SceneDefinition("Test", build ?? (() => { }))]),
            backend: new HeadlessBackend { FrameSeconds = 0.02 }
        );

    /// <summary>The real game, opened at the level scene with <paramref name="level"/> as its level.</summary>
    public static TestRun OfLevel(
        LevelDefinition level,
        Func<LaunchOptions, LaunchOptions>? options = null,
        HeadlessBackend? backend = null
    )
    {
        GameDefinition game = RubblekeepGame.With(SceneIndex.Level, () => LevelScene.Build(level));
        var run = new TestRun(
            game with
            {
                Scenes = [new SceneDefinition("Boot", SaveController.Load), .. game.Scenes.Skip(1)],
            },
            options,
            backend
        );
        run.Frames(3);
        Scenes.Load(SceneIndex.Level);
        run.Until(() => Scenes.ActiveName == "Level");
        return run;
    }

    public void Frames(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            _loop.Frame();
            if (_errors.Count > 0 && _errors.Find(entry => entry.Exception is not null) is { Exception: { } thrown })
                Fail($"A callback threw: {thrown}");
        }
    }

    /// <summary>Plays for that long on the backend's clock, whether or not the game is frozen.</summary>
    public void Seconds(float seconds)
    {
        for (double end = Backend.Seconds + seconds - 1e-4; Backend.Seconds < end; )
            Frames();
    }

    /// <summary>
    /// Plays until the condition holds, and fails if it still does not after <paramref name="withinSeconds"/>.
    /// </summary>
    public void Until(
        Func<bool> condition,
        float withinSeconds = 10,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        for (double end = Backend.Seconds + withinSeconds; !condition(); Frames())
        {
            if (Backend.Seconds >= end)
                Fail($"Waited {withinSeconds} s in vain for {what}");
        }
    }

    /// <summary>Plays until the task is done, and returns its result.</summary>
    public T Finish<T>(Task<T> task)
    {
        Until(() => task.IsCompleted);
        return task.GetAwaiter().GetResult();
    }

    /// <summary>Holds the key for one frame and lets it go in the next.</summary>
    public void Press(Key key)
    {
        Input.Hold(key);
        Frames();
        Input.Release(key);
        Frames();
    }

    public int TimesPlayed(AudioClip? clip) => Backend.PlayedSounds.Count(sound => sound.Clip == clip);

    /// <summary>The error lines since the last call, which the test thereby declares expected.</summary>
    public List<string> TakeErrors()
    {
        List<string> messages = _errors.ConvertAll(entry => entry.Message);
        _errors.Clear();
        return messages;
    }

    public void Dispose()
    {
        _loop.Dispose();
        Release();
        if (_errors.Count > 0 && !_hasFailed)
            Fail($"Unexpected errors in the log:\n{string.Join('\n', TakeErrors().Take(5))}");
    }

    private void Record(LogEntry entry)
    {
        Lines.Add(entry.Message);
        if (entry.Level == LogLevel.Error)
            _errors.Add(entry);
    }

    private void Release()
    {
        Log.Written -= Record;
        _ownFolder.Dispose();
    }

    private void Fail(string message)
    {
        _hasFailed = true;
        throw new InvalidOperationException(message);
    }
}

using System.Runtime.ExceptionServices;

namespace Engine;

/// <summary>
/// A thread of its own that does one piece of work at a time while its caller does another. What the work throws is
/// thrown again by <see cref="Finish"/>.
/// </summary>
public sealed class SideThread : IDisposable
{
    private readonly SemaphoreSlim _started = new(0);
    private readonly SemaphoreSlim _finished = new(0);
    private Action? _work;
    private ExceptionDispatchInfo? _fault;
    private bool _isStopping;

    public SideThread(string name) => new Thread(Serve) { Name = name, IsBackground = true }.Start();

    /// <summary>Hands over <paramref name="work"/>, which must not share anything with what the caller does until
    /// <see cref="Finish"/>.</summary>
    public void Start(Action work)
    {
        if (_work is not null)
            throw new InvalidOperationException("The side thread is still at its last work");
        _work = work;
        _started.Release();
    }

    /// <summary>Waits until the work is done.</summary>
    public void Finish()
    {
        if (_work is null)
            return;
        _finished.Wait();
        _work = null;
        ExceptionDispatchInfo? fault = _fault;
        _fault = null;
        fault?.Throw();
    }

    public void Dispose()
    {
        Finish();
        _isStopping = true;
        _started.Release();
    }

    private void Serve()
    {
        while (true)
        {
            _started.Wait();
            if (_isStopping)
                return;
            try
            {
                _work!();
            }
            catch (Exception exception)
            {
                _fault = ExceptionDispatchInfo.Capture(exception);
            }
            _finished.Release();
        }
    }
}

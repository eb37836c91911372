using System.Net.Sockets;

namespace Window.Tests;

/// <summary>
/// A display that stands in front of a real one and passes on the connections that <c>serves</c> picks, counted from
/// 1. It shuts the others as soon as they come, as a busy X server can. For <c>restart</c> after its last client has
/// gone it shuts whoever comes, as an X server does while it starts afresh.
/// </summary>
internal sealed class RelayDisplay : IDisposable
{
    private const string Sockets = "/tmp/.X11-unix";

    private readonly Socket _listener = new(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
    private readonly string _path;
    private readonly string _target;
    private readonly Func<int, bool> _serves;
    private readonly TimeSpan _restart;
    private readonly CancellationTokenSource _end = new();
    private readonly Lock _clients = new();
    private int _connections;
    private int _open;
    private long? _lastLeft;

    public RelayDisplay(string target, Func<int, bool> serves, TimeSpan restart = default)
    {
        _target = Path.Join(Sockets, $"X{target.TrimStart(':')}");
        _serves = serves;
        _restart = restart;
        int number = Enumerable
            .Range(700, 200)
            .First(n => !File.Exists(Path.Join(Sockets, $"X{n}")) && !File.Exists($"/tmp/.X{n}-lock"));
        Display = $":{number}";
        _path = Path.Join(Sockets, $"X{number}");
        _listener.Bind(new UnixDomainSocketEndPoint(_path));
        _listener.Listen();
        _ = Task.Run(Relay);
    }

    public string Display { get; }

    public void Dispose()
    {
        _end.Cancel();
        _listener.Dispose();
        File.Delete(_path);
    }

    private async Task Relay()
    {
        while (!_end.IsCancellationRequested)
        {
            Socket client;
            try
            {
                client = await _listener.AcceptAsync(_end.Token);
            }
            catch (Exception error)
                when (error is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                return;
            }

            if (_serves(Interlocked.Increment(ref _connections)) && Welcome())
                _ = Serve(client);
            else
                client.Dispose();
        }
    }

    /// <summary>Counts a client in, unless the display is starting afresh.</summary>
    private bool Welcome()
    {
        lock (_clients)
        {
            if (_open == 0 && _lastLeft is { } left && Environment.TickCount64 - left < _restart.TotalMilliseconds)
                return false;

            _open++;
            return true;
        }
    }

    private void Farewell()
    {
        lock (_clients)
        {
            if (--_open == 0)
                _lastLeft = Environment.TickCount64;
        }
    }

    private async Task Serve(Socket client)
    {
        if (await ConnectToScreen() is not { } server)
        {
            client.Dispose();
            Farewell();
            return;
        }

        _ = Pump(server, client);
        await Pump(client, server);
        Farewell();
    }

    /// <summary>A busy screen's queue of connections can be full for a moment.</summary>
    private async Task<Socket?> ConnectToScreen()
    {
        for (int attempt = 1; attempt <= 100 && !_end.IsCancellationRequested; attempt++)
        {
            var server = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            try
            {
                await server.ConnectAsync(new UnixDomainSocketEndPoint(_target));
                return server;
            }
            catch (SocketException)
            {
                server.Dispose();
                await Task.Delay(100);
            }
        }

        return null;
    }

    private async Task Pump(Socket from, Socket to)
    {
        try
        {
            await new NetworkStream(from).CopyToAsync(new NetworkStream(to), _end.Token);
            to.Shutdown(SocketShutdown.Send);
        }
        catch (Exception error)
            when (error is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
        {
            // The game or the screen has gone.
        }
    }
}

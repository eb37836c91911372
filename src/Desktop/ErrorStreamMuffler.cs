using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// Sends what native libraries write to the error stream to nowhere, while it lives. The sound library of Linux
/// writes a page of complaints there when a machine has no sound card, and the game already says that in a line.
/// </summary>
internal sealed class ErrorStreamMuffler : IDisposable
{
    private const int ErrorStream = 2;
    private const int WriteOnly = 1;
    private readonly int _saved = -1;

    public ErrorStreamMuffler()
    {
        if (OperatingSystem.IsWindows())
            return;

        int nowhere = Open("/dev/null", WriteOnly);
        if (nowhere < 0)
            return;

        _saved = Duplicate(ErrorStream);
        _ = DuplicateTo(nowhere, ErrorStream);
        _ = Close(nowhere);
    }

    public void Dispose()
    {
        if (_saved < 0)
            return;

        _ = DuplicateTo(_saved, ErrorStream);
        _ = Close(_saved);
    }

    [DllImport("libc", EntryPoint = "open")]
    private static extern int Open([MarshalAs(UnmanagedType.LPStr)] string path, int flags);

    [DllImport("libc", EntryPoint = "dup")]
    private static extern int Duplicate(int descriptor);

    [DllImport("libc", EntryPoint = "dup2")]
    private static extern int DuplicateTo(int descriptor, int target);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int descriptor);
}

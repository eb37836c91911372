/*
 * Answers the game's questions to the operating system and opens addresses in the user's browser.
 * Termination signals and the close button set one flag, which ShouldClose reads and nothing
 * clears. The button is seen only if NoteCloseButton is called between polls of the window.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The window's standing with the operating system. A request to terminate closes it like its button does.
/// </summary>
internal sealed class WindowHost : IHost, IDisposable
{
    private readonly PosixSignalRegistration[] _signals;
    /// <summary>
    /// Volatile because signal handlers set it from another thread.
    /// </summary>
    private volatile bool _isTerminated;

    /// <summary>
    /// Setting Cancel stops the runtime from ending the process at once, so the game can close in
    /// its own time. The registrations are kept in a field because a collected one stops listening.
    /// </summary>
    public WindowHost() =>
        _signals = [
            .. new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT }.Select(signal =>
                PosixSignalRegistration.Create(signal, context => context.Cancel = _isTerminated = true)
            ),
        ];

    public bool ShouldClose => _isTerminated;

    public bool HasFocus => Raylib.IsWindowFocused();

    public bool IsMinimized => Raylib.IsWindowMinimized();

    public string SystemLanguage { get; } = FindLanguage();

    /// <summary>
    /// The window reports its close button only until it is next polled, and blocks if asked while minimised.
    /// </summary>
    public void NoteCloseButton() => _isTerminated |= !Raylib.IsWindowMinimized() && Raylib.WindowShouldClose();

    public void Open(Uri address)
    {
        string opener =
            OperatingSystem.IsWindows() ? "explorer"
            : OperatingSystem.IsMacOS() ? "open"
            : "xdg-open";
        try
        {
            // Dispose lets go of the process handle only; the opener runs on.
            Process.Start(opener, [address.AbsoluteUri]).Dispose();
        }
        catch (Win32Exception error)
        {
            // Reached when the opener cannot be started, for example where xdg-open is not
            // installed; the game carries on.
            Log.Warning($"{address} cannot be opened: {error.Message}");
        }
    }

    public void Dispose() => Array.ForEach(_signals, signal => signal.Dispose());

    private static string FindLanguage()
    {
        // The low ten bits hold the language and the rest the region: 0x080A and 0x0C0A both
        // reduce to 0x0A.
        const int PrimaryLanguageBits = 0x3FF;
        const int Spanish = 0x0A;
        if (OperatingSystem.IsWindows())
            return (GetUserDefaultUILanguage() & PrimaryLanguageBits) == Spanish ? "es" : "en";

        // The first variable that is set wins, and an empty one counts as unset.
        string? locale = new[] { "LC_ALL", "LC_MESSAGES", "LANG" }
            .Select(Environment.GetEnvironmentVariable)
            .FirstOrDefault(value => !string.IsNullOrEmpty(value));
        // "de_DE.UTF-8" gives "de", while "C", "POSIX" or no locale gives "en".
        return locale is [>= 'a' and <= 'z', >= 'a' and <= 'z', ..] ? locale[..2] : "en";
    }

    [DllImport("kernel32")]
    private static extern ushort GetUserDefaultUILanguage();
}

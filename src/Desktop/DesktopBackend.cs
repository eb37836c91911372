using Desktop.Drawing;
using Raylib_cs;

namespace Desktop;

/// <summary>A resizable native window with its devices and sound.</summary>
public sealed class DesktopBackend : IBackend, IDisposable
{
    private readonly WindowHost _host;
    private readonly WindowInput _input;
    private readonly WindowClock _clock;
    private readonly WindowDisplay _display;
    private readonly Speakers _speakers;

    /// <exception cref="NoDisplayException">Found out first, because drawing without a window kills the
    /// process.</exception>
    public DesktopBackend(string title, int width = 1280, int height = 720, bool mouseIsFinger = false)
    {
        WindowOpening.Open(width, height, title);
        Raylib.SetExitKey(KeyboardKey.Null);

        _host = new WindowHost();
        _input = new WindowInput(mouseIsFinger, _host.NoteCloseButton);
        _display = new WindowDisplay();
        _clock = new WindowClock(() =>
        {
            _display.ShowPicture();
            _input.Listen();
        });
        _speakers = new Speakers();
    }

    /// <summary>
    /// Whether this process is the game started over because its display refused the window: its log goes on from
    /// the one before.
    /// </summary>
    public static bool IsStartOver => WindowOpening.IsStartOver;

    public IClock Clock => _clock;

    public IInputDevices InputDevices => _input;

    public IDisplay Display => _display;

    public ISpeakers Speakers => _speakers;

    public IHost Host => _host;

    /// <summary>Gives the window the largest 16:9 size that sits comfortably on its screen, in the middle.</summary>
    public void FitToScreen() => WindowSize.FitToScreen();

    /// <summary>Hands the picture of the next frame to <paramref name="receive"/>.</summary>
    public void Photograph(Action<ImageFile> receive) => _display.Photographer = receive;

    public void Dispose()
    {
        _speakers.Dispose();
        _host.Dispose();
        _display.Dispose();
        Raylib.CloseWindow();
    }
}

using StbImageSharp;

namespace Engine;

/// <summary>Loops an animated GIF in real time on the image of its object, decoding one frame at a time.</summary>
public sealed class VideoPlayer : Component
{
    private const float ShortestFrame = 0.02f;

    private byte[] _file = [];
    private IEnumerator<AnimatedFrameResult>? _frames;
    private Texture? _picture;
    private float _untilNextFrame;

    /// <summary>The path of the file.</summary>
    public string Address { get; set; } = "";

    public bool IsPrepared => _frames is not null;

    public bool IsPlaying { get; private set; }

    /// <summary>
    /// Reads the file and shows its first frame. A file that cannot be played is logged and stays unprepared.
    /// </summary>
    public void Prepare() =>
        Try(() =>
        {
            _file = File.ReadAllBytes(Address);
            ShowNextFrame();
        });

    public void Play() => IsPlaying = IsPrepared;

    protected override void OnFrame()
    {
        if (IsPlaying && (_untilNextFrame -= Time.RealDelta) <= 0)
            Try(ShowNextFrame);
    }

    protected override void OnDestroyed() => _frames?.Dispose();

    private void Try(Action decode)
    {
        try
        {
            decode();
        }
        catch (Exception error)
        {
            _frames = null;
            IsPlaying = false;
            Log.Error($"The video {Address} cannot be played: {error.Message}");
        }
    }

    private void ShowNextFrame()
    {
        if (_frames?.MoveNext() != true)
        {
            _frames?.Dispose();
            _frames = ImageResult
                .AnimatedGifFramesFromStream(new MemoryStream(_file), ColorComponents.RedGreenBlueAlpha)
                .GetEnumerator();
            if (!_frames.MoveNext())
                throw new InvalidDataException("it has no frames");
        }

        AnimatedFrameResult frame = _frames.Current;
        _picture ??= new Texture(frame.Width, frame.Height);
        _picture.SetPixels(new ImageFile(frame.Width, frame.Height, frame.Data));
        _untilNextFrame = Math.Max(_untilNextFrame + frame.DelayInMs / 1000f, ShortestFrame);
        SceneObject.Get<Image>().Sprite ??= new Sprite(_picture);
    }
}

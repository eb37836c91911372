namespace Designer.Recipes.Sounds;

/// <summary>
/// A mono sound being made. Every operation gives a new one; times are seconds and frequencies hertz.
/// </summary>
internal sealed class Wave(float[] samples)
{
    public const int Rate = 22050;

    private const float Peak = 0.85f;
    private const float EdgeFade = 0.002f;
    private const float LowestHeard = 20;

    private readonly float[] _samples = samples;

    public float Length => (float)_samples.Length / Rate;

    /// <summary>Asks <paramref name="sampleAt"/> for each moment in turn, so it may keep state.</summary>
    public static Wave Of(float length, Func<float, float> sampleAt) =>
        new([.. Enumerable.Range(0, (int)(length * Rate)).Select(i => sampleAt((float)i / Rate))]);

    public static Wave Mix(IEnumerable<Wave> waves) => waves.Aggregate((mix, wave) => mix + wave);

    /// <summary>A frequency that slides through evenly spaced stops as progress runs from 0 to 1.</summary>
    public static float Glide(float[] stops, float progress)
    {
        float place = progress * (stops.Length - 1);
        int from = (int)place;
        return stops[from] * MathF.Pow(stops[Math.Min(from + 1, stops.Length - 1)] / stops[from], place - from);
    }

    public static Wave operator +(Wave a, Wave b) =>
        new([
            .. Enumerable
                .Range(0, Math.Max(a._samples.Length, b._samples.Length))
                .Select(i => a._samples.ElementAtOrDefault(i) + b._samples.ElementAtOrDefault(i)),
        ]);

    public static Wave operator *(Wave wave, float gain) => wave.Map((sample, _) => sample * gain);

    public Wave After(float delay) => new([.. new float[(int)(delay * Rate)], .. _samples]);

    /// <summary>Played at each of the times, every repeat <paramref name="fade"/> times as loud as the last.</summary>
    public Wave Repeated(float fade, params float[] times) =>
        Mix(times.Select((time, i) => After(time) * MathF.Pow(fade, i)));

    /// <summary>Starts at full strength and dies away, sooner the sharper it is.</summary>
    public Wave Struck(float sharpness = 3) => Map((sample, progress) => sample * MathF.Pow(1 - progress, sharpness));

    /// <summary>Rises until the fraction <paramref name="crest"/> of its length, then falls.</summary>
    public Wave Swelling(float crest = 0.5f) =>
        Map(
            (sample, progress) =>
                sample * (1 - MathF.Cos(MathF.PI * Math.Min(progress / crest, (1 - progress) / (1 - crest)))) / 2
        );

    public Wave Fluttering(float rate, float depth = 1) =>
        Map((sample, progress) => sample * (1 - depth * (1 - MathF.Cos(MathF.Tau * rate * progress * Length)) / 2));

    /// <summary>Rounds off the peaks, which makes it denser and rougher.</summary>
    public Wave Driven(float drive) => Map((sample, _) => MathF.Tanh(sample * drive));

    public Wave LowPass(params float[] cutoff) => Filter(cutoff, resonance: 0.7f, keepsBand: false);

    public Wave BandPass(float resonance, params float[] center) => Filter(center, resonance, keepsBand: true);

    /// <summary>Writes <c>sounds/NAME.wav</c> at a common peak level, without offset or clicks at its ends.</summary>
    public void Save(string name)
    {
        const short Pcm = 1;
        const short Channels = 1;
        const short SampleBytes = 2;
        const short SampleBits = 16;
        const int FormatBytes = 16;
        const int HeaderBytes = 36;

        float offset = 0;
        float[] finished = Map((sample, _) => sample - (offset += (sample - offset) * MathF.Tau * LowestHeard / Rate))
            .Map((sample, progress) => sample * Math.Min(1, Math.Min(progress, 1 - progress) * Length / EdgeFade))
            .Normalized()
            ._samples;

        string path = Assets.PathOf($"sounds/{name}.wav");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        file.Write(HeaderBytes + finished.Length * SampleBytes);
        file.Write("WAVEfmt "u8);
        file.Write(FormatBytes);
        file.Write(Pcm);
        file.Write(Channels);
        file.Write(Rate);
        file.Write(Rate * SampleBytes);
        file.Write(SampleBytes);
        file.Write(SampleBits);
        file.Write("data"u8);
        file.Write(finished.Length * SampleBytes);
        foreach (float sample in finished)
            file.Write((short)(sample * Peak * short.MaxValue));
    }

    private Wave Normalized() => this * (1 / _samples.Max(MathF.Abs));

    private Wave Map(Func<float, float, float> fromSampleAndProgress) =>
        new([.. _samples.Select((sample, i) => fromSampleAndProgress(sample, (float)i / _samples.Length))]);

    // A state-variable filter, which stays stable while its frequency slides. The result peaks at 1 so that
    // recipes can mix by ear whatever the band's width.
    private Wave Filter(float[] frequency, float resonance, bool keepsBand)
    {
        float bandState = 0;
        float lowState = 0;
        return Map(
                (sample, progress) =>
                {
                    float gain = MathF.Tan(MathF.PI * Glide(frequency, progress) / Rate);
                    float band = (bandState + gain * (sample - lowState)) / (1 + gain * (gain + 1 / resonance));
                    float low = lowState + gain * band;
                    bandState = 2 * band - bandState;
                    lowState = 2 * low - lowState;
                    return keepsBand ? band : low;
                }
            )
            .Normalized();
    }
}

/*
 * Builds the raw sounds from two sources: an oscillator that follows a gliding pitch, and random
 * samples. Wave then filters, shapes and mixes them, so the richer sounds here are sums of simpler
 * ones. Filtered parts come out with their peak at 1, so the gains written in a sum set the
 * balance between its parts.
 */
namespace Designer.Recipes.Sounds;

/// <summary>The raw sounds that recipes mix. Each takes its length first; a list of frequencies is a glide.</summary>
internal static class Synth
{
    public static Wave Sine(float length, params float[] pitch) =>
        Oscillator(length, pitch, phase => MathF.Sin(phase * MathF.Tau));

    public static Wave Saw(float length, params float[] pitch) => Oscillator(length, pitch, phase => phase * 2 - 1);

    public static Wave Static(float length)
    {
        // The source is built from the sample count alone, 11025 for half a second, so equal
        // lengths start from the same number.
        var random = new RandomSource((ulong)(length * Wave.Rate));
        return Wave.Of(length, _ => random.Range(-1f, 1f));
    }

    public static Wave Hiss(float length, params float[] center) => Static(length).BandPass(1.2f, center);

    public static Wave Whoosh(float length, params float[] center) => Static(length).BandPass(3, center).Swelling();

    /// <summary>Scattered ticks: grit, sparks, splinters.</summary>
    public static Wave Crackle(float length, float ticksPerSecond, params float[] center)
    {
        var random = new RandomSource((ulong)ticksPerSecond);
        // The chance is per sample: at 160 ticks per second it is 160 / 22050, about 0.7%, which
        // averages 160 ticks in each second.
        return Wave.Of(length, _ => random.Value() < ticksPerSecond / Wave.Rate ? random.Range(-1f, 1f) : 0)
            .BandPass(4, center);
    }

    /// <summary>
    /// The pitch falls through three stops, so 75 starts at 150, passes 75 halfway and ends at 45.
    /// </summary>
    public static Wave Thump(float length, float pitch) => Sine(length, pitch * 2, pitch, pitch * 0.6f).Struck();

    public static Wave Click(float pitch) => Static(0.035f).BandPass(5, pitch).Struck();

    /// <summary>A struck body whose later partials are weaker and shorter.</summary>
    public static Wave Ring(float length, params float[] partials) =>
        Wave.Mix(partials.Select((pitch, i) => Sine(length / (1 + i * 0.4f), pitch).Struck(4) * (0.7f / (1 + i))));

    public static Wave Knock(float pitch) => Ring(0.12f, pitch, pitch * 2.3f, pitch * 3.9f) + Click(pitch * 4) * 0.6f;

    public static Wave Clang(float length, float pitch) =>
        Ring(length, pitch, pitch * 1.51f, pitch * 2.76f, pitch * 4.07f) + Click(4000) * 0.6f;

    /// <summary>A crack over a boom that darkens as it dies.</summary>
    public static Wave Blast(float length, float brightness, float body) =>
        (
            Static(length).LowPass(brightness, brightness / 5, brightness / 14).Struck(4)
            + Thump(length / 2, body) * 0.7f
        ).Driven(2.5f);

    public static Wave Creak(float length, float resonance, params float[] pitch) =>
        Saw(length, pitch).BandPass(9, resonance, resonance * 1.4f).Swelling();

    /// <summary>A throat singing a vowel.</summary>
    public static Wave Cry(float length, Vowel vowel, params float[] pitch)
    {
        Wave throat = Saw(length, pitch) + Static(length) * 0.15f;
        return (throat.BandPass(5, vowel.Low) + throat.BandPass(7, vowel.High) * 0.6f).Swelling(0.2f);
    }

    private static Wave Oscillator(float length, float[] pitch, Func<float, float> shape)
    {
        float phase = 0;
        // Phase is summed sample by sample because the pitch may slide, and multiplying time by
        // the current pitch would make it jump. This needs Wave.Of to ask for moments in order.
        // The remainder keeps phase below 1, the range that Saw maps to -1 up to 1.
        return Wave.Of(length, time => shape(phase = (phase + Wave.Glide(pitch, time / length) / Wave.Rate) % 1));
    }
}

/*
 * Supplies Synth.Cry with the centres of its two band-pass filters: Low for the main band, High
 * for one added at 0.6 gain.
 */
namespace Designer.Recipes.Sounds;

/// <summary>The two resonances of a mouth, in hertz.</summary>
internal readonly record struct Vowel(float Low, float High)
{
    public static readonly Vowel Ah = new(780, 1250);
    public static readonly Vowel Eh = new(560, 1850);
    public static readonly Vowel Ee = new(330, 2400);
    public static readonly Vowel Oh = new(480, 850);
    public static readonly Vowel Oo = new(310, 720);
    public static readonly Vowel Uh = new(600, 1100);
}

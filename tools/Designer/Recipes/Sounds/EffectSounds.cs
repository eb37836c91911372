/*
 * Composes the game's effect sounds from the Synth's basic waves and saves each under a name. Bake
 * runs three independent groups, for the player, weapons and impacts. A sound is a sum of layers,
 * each with its own loudness factor, delay or filter. Calls bind before the factor and the factor
 * before the sum, so an effect reaches only its own layer unless parentheses enclose the mix.
 */
using static Designer.Recipes.Sounds.Synth;

namespace Designer.Recipes.Sounds;

/// <summary>Everything that is heard but the units' voices.</summary>
internal sealed class EffectSounds : IRecipe
{
    public void Bake()
    {
        BakePlayer();
        BakeWeapons();
        BakeImpacts();
    }

    /// <summary>
    /// The sound for placing a unit lays three rising notes over a thump: 523, 659 and 784, a major
    /// chord, each with its octave. The index delays them to 0.04, 0.11 and 0.18, so they are heard
    /// one after another.
    /// </summary>
    private static void BakePlayer()
    {
        Ring(0.1f, 740, 1480).Save("default");
        (Cry(0.2f, Vowel.Uh, 190, 165, 110) + Thump(0.12f, 80) * 0.7f).Save("player-hurt");
        // The flutter follows the repetition, so it runs through the whole series of cries instead
        // of starting again with each.
        Cry(0.26f, Vowel.Ah, 480, 700, 620).Repeated(0.9f, 0, 0.24f, 0.48f).Fluttering(17, 0.3f).Save("panic");
        (Thump(0.13f, 130) + Knock(290) * 0.6f + Crackle(0.12f, 300, 1500).Struck() * 0.4f).Save("place-block");
        (
            Thump(0.15f, 110)
            + Wave.Mix(new[] { 523, 659, 784 }.Select((note, i) => Ring(0.3f, note, note * 2).After(0.04f + i * 0.07f)))
        ).Save("place-unit");
        (Whoosh(0.15f, 700, 2400) * 0.6f + Click(2600).After(0.12f)).Save("equip");
        (Click(1500) * 0.7f + Whoosh(0.16f, 1900, 550) * 0.6f).Save("unequip");
        (Crackle(0.22f, 900, 1300, 700).Struck(1.5f) + Thump(0.1f, 100) * 0.6f).Save("dig");
    }

    /// <summary>
    /// In the rocket's fly-by the flutter touches only the hiss, while the swell after the
    /// parenthesis shapes hiss and saw together. The second sine of the physgun's grab keeps about
    /// one and a half times the pitch of the first along its whole rise, so the two climb as one
    /// chord.
    /// </summary>
    private static void BakeWeapons()
    {
        (Blast(0.26f, 7000, 170) + Click(3200)).Save("pistol-shot");
        (Blast(0.17f, 9500, 120) + Click(1900).After(0.045f) * 0.5f).Save("rifle-shot");
        // The second start, at 0.06, falls well within the first blast, so the two overlap.
        Blast(0.55f, 5200, 70).Repeated(0.3f, 0, 0.06f).Save("shotgun-shot");
        (Blast(0.3f, 1800, 60) + Hiss(0.7f, 600, 2400, 1500).Swelling(0.15f)).Save("rocket-shot");
        (Hiss(0.9f, 1100, 900, 400).Fluttering(37, 0.4f) + Saw(0.9f, 130, 120, 70).LowPass(500) * 0.4f)
            .Swelling(0.4f)
            .Save("rocket-fly-by");
        (Blast(1.5f, 2400, 48) + Crackle(1.1f, 70, 1500, 600).Struck(1).After(0.15f) * 0.4f).Save("explosion");
        (Hiss(1.4f, 5200, 6400) * 0.5f + Crackle(1.4f, 110, 3600)).Swelling(0.15f).Save("fuse");
        (Click(2100) + Whoosh(0.13f, 2600, 1200).After(0.04f) * 0.4f + Click(1100).After(0.17f)).Save("reload-start");
        (Knock(380) * 0.6f + Click(1700).After(0.11f) + Clang(0.09f, 1350).After(0.19f)).Save("reload-end");
        Creak(0.45f, 700, 35, 60, 95).Save("bow-pull");
        Whoosh(0.3f, 3400, 2700, 1100).Save("arrow-fly-by");
        (Knock(330) + Saw(0.3f, 150).LowPass(700).Fluttering(30).Struck() * 0.5f).Save("arrow-impact");
        (Sine(0.32f, 150, 420, 620) + Sine(0.32f, 228, 636, 936) * 0.5f)
            .Fluttering(28, 0.5f)
            .Swelling(0.3f)
            .Save("physgun-grab");
        (Saw(0.35f, 900, 200, 70).LowPass(3500, 300).Struck(2) + Thump(0.2f, 70) + Whoosh(0.3f, 1800, 400) * 0.5f).Save(
            "physgun-throw"
        );
    }

    /// <summary>
    /// Most impacts pair a short body, such as a knock or thump, with quieter debris. The critical
    /// hit stands apart with two rings, each with its octave, the higher one entering 0.05 later.
    /// </summary>
    private static void BakeImpacts()
    {
        (Ring(0.25f, 1568, 3136) + Ring(0.35f, 2349, 4698).After(0.05f) + Thump(0.07f, 200)).Save("critical-hit");
        (Click(1900) + Crackle(0.2f, 500, 2400, 1400).Struck() * 0.7f + Thump(0.07f, 160) * 0.5f).Save("impact-stone");
        (Knock(240) + Crackle(0.1f, 200, 1200).Struck() * 0.3f).Save("impact-wood");
        (Thump(0.13f, 95) + Hiss(0.13f, 1400, 350).Struck(2) * 0.8f).Save("impact-flesh");
        Knock(820).Repeated(0.45f, 0, 0.035f).Save("impact-bone");
        (Hiss(0.07f, 950).Struck() + Thump(0.09f, 150) * 0.5f).Save("impact-leather");
        Clang(0.36f, 880).Save("impact-iron");
        Ring(0.45f, 2640, 3520, 5270, 7040).Repeated(0.4f, 0, 0.06f).Save("impact-crystal");
    }
}

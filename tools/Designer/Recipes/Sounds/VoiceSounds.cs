/*
 * Bakes the voice clips, one per kind and occasion, from the sounds in Synth. Most kinds go
 * through Creature, which plays the kind's Call at fixed lengths and tunes for idle, attack, hurt
 * and death, and mixes in its gear. The base centre, door, fan and explosive save their clips
 * directly, with only the base centre sharing Pain. Wave.Save brings each finished clip to a
 * common peak, so gains here balance parts within a clip and not one clip against another.
 */
using Game.Scripts;
using static Designer.Recipes.Sounds.Synth;

namespace Designer.Recipes.Sounds;

/// <summary>The units' voices. Which of them a kind has must agree with <see cref="Content.Sounds.VoiceOf"/>.</summary>
internal sealed class VoiceSounds : IRecipe
{
    /// <summary>A kind's own noise, made to a length and a tune of multiples of its natural pitch.</summary>
    private delegate Wave Call(float length, params float[] tune);

    public void Bake()
    {
        BakeHostiles();
        BakeFriends();
        BakeProps();
        BakeHybrids();
    }

    private static void BakeHostiles()
    {
        Creature(
            TargetType.Zombie,
            Throat(Vowel.Uh, 88, rasp: 23),
            Whoosh(0.25f, 400, 900),
            step: Thump(0.1f, 75) + Whoosh(0.2f, 700, 400) * 0.5f
        );
        // The given weapon takes the place of the click in the attack, so the click is heard only
        // in the death clip.
        Creature(TargetType.Skeleton, Rattle, Click(2400), step: Knock(640), weapon: Twang());
        Creature(TargetType.Creeper, Sputter, Knock(170), step: Knock(190));

        // Knocks fall 22 to the second, alternating between two base pitches that follow the tune.
        // A length of 0.7 gives 15 of them and 0.2 gives 4. A length under 1/22 would give none,
        // and Wave.Mix throws on an empty sequence.
        static Wave Rattle(float length, float[] tune) =>
            Wave.Mix(
                    Enumerable
                        .Range(0, (int)(length * 22))
                        .Select(i =>
                            Knock(Wave.Glide(tune, i / (length * 22)) * (i % 2 == 0 ? 720 : 890)).After(i / 22f)
                        )
                )
                .Swelling(0.15f);

        // The tune moves both layers together: a note of 1.5 centres the hiss at 4800 and the cry
        // at 225. The flutter dips the hiss to 0.3 of its level 13 times a second.
        static Wave Sputter(float length, float[] tune) =>
            Hiss(length, Scaled(tune, 3200)).Fluttering(13, 0.7f).Swelling(0.2f)
            + Cry(length, Vowel.Oo, Scaled(tune, 150));
    }

    private static void BakeFriends()
    {
        Creature(
            TargetType.Knight,
            Throat(Vowel.Oh, 135),
            Whoosh(0.22f, 1200, 3200) + Clang(0.3f, 1700) * 0.4f,
            step: Thump(0.08f, 110) + Clang(0.08f, 1500) * 0.4f
        );
        Creature(
            TargetType.Archer,
            Throat(Vowel.Eh, 225),
            Whoosh(0.12f, 2200, 1500),
            step: Hiss(0.07f, 700).Struck(),
            weapon: Twang()
        );
        Creature(
            TargetType.Giant,
            Throat(Vowel.Oh, 62, rasp: 15),
            Whoosh(0.4f, 200, 600, 250),
            step: Blast(0.3f, 600, 50)
        );

        // This kind gets no attack or step clip, so its call is used only for hurt and death, and
        // idle is a two-note chime.
        Call keeper = Throat(Vowel.Ee, 400);
        Save(
            TargetType.BaseCenter,
            "idle",
            Sine(0.16f, 523).Swelling() + Sine(0.4f, 659, 659, 784).Swelling().After(0.16f)
        );
        Pain(TargetType.BaseCenter, keeper, Thump(0.08f, 160));
    }

    private static void BakeProps()
    {
        // Shared by the door and the explosive, which is possible because Wave operations return
        // new waves. The knocks play at gains 1, 0.6, 0.36 and about 0.22.
        Wave splinters = Crackle(0.6f, 160, 1400, 600).Struck(1.5f) + Knock(210).Repeated(0.6f, 0, 0.13f, 0.3f, 0.41f);
        Save(TargetType.Door, "hurt", Knock(150) + Creak(0.22f, 600, 80, 55) * 0.4f);
        Save(TargetType.Door, "death", splinters + Creak(0.5f, 500, 110, 40) * 0.6f);
        // A fade of 1 keeps the repeats equally loud. Each lasts 0.2 seconds but the next starts
        // after 0.16, so they overlap and the sound never stops between blades.
        Save(TargetType.BladeFan, "idle", Whoosh(0.2f, 500, 900, 500).Repeated(1, 0, 0.16f, 0.32f, 0.48f));
        Save(TargetType.BladeFan, "attack", Hiss(0.16f, 3000, 6000).Struck(1) + Clang(0.2f, 2100) * 0.5f);
        Save(TargetType.BladeFan, "hurt", Clang(0.25f, 620));
        Save(TargetType.BladeFan, "death", Clang(0.4f, 470).Repeated(0.6f, 0, 0.17f, 0.3f) + Creak(0.7f, 900, 120, 20));
        Save(TargetType.Tnt, "hurt", Knock(125) + Hiss(0.15f, 4200).Struck() * 0.2f);
        Save(TargetType.Tnt, "death", splinters + Blast(0.4f, 1500, 65));
    }

    // Each has the cry of its animal and the noise of its household thing.
    private static void BakeHybrids()
    {
        Creature(
            TargetType.Plonkaro,
            Throat(Vowel.Oo, 190, rasp: 9),
            Sine(0.35f, 1700, 2300).Swelling(),
            step: Thump(0.1f, 90) + Ring(0.1f, 1900) * 0.3f
        );
        Creature(
            TargetType.DubDubVelko,
            Throat(Vowel.Oh, 105, rasp: 34),
            Thump(0.16f, 85).Repeated(1, 0, 0.14f),
            step: Sine(0.09f, 220, 520).Struck(1)
        );
        Creature(
            TargetType.FendaloKrumo,
            Throat(Vowel.Ee, 560),
            Ring(0.4f, 2093, 4200) + Click(900),
            step: Crackle(0.08f, 700, 2200).Struck(1)
        );
        Creature(
            TargetType.Mossopino,
            Throat(Vowel.Eh, 270, rasp: 12),
            Hiss(0.25f, 500, 1700, 600).Swelling(),
            step: Hiss(0.12f, 1300, 400).Struck(1)
        );
        Creature(
            TargetType.Pelvanto,
            Throat(Vowel.Uh, 330, rasp: 19),
            Click(2900).Repeated(1, 0, 0.07f, 0.14f),
            step: Click(1400)
        );
        Creature(
            TargetType.Grokkum,
            Throat(Vowel.Ah, 72, rasp: 28),
            Clang(0.35f, 310),
            step: Thump(0.14f, 65) + Clang(0.1f, 340) * 0.3f
        );
        // No step is passed, so Creature writes no step clip for this kind.
        Creature(
            TargetType.ZoppertoGrinvalo,
            Throat(Vowel.Ee, 980, rasp: 40),
            Hiss(0.07f, 800).Struck().Repeated(1, 0, 0.1f)
        );
        Creature(TargetType.Vendiroso, Throat(Vowel.Eh, 165, rasp: 70), Crackle(0.3f, 260, 3000, 1200).Struck(1));
        Creature(
            TargetType.Torbelli,
            Throat(Vowel.Oo, 370, rasp: 4),
            Clang(0.07f, 1750).Repeated(1, 0, 0.05f, 0.1f, 0.15f)
        );
    }

    /// <summary>
    /// The tune is in multiples of the given pitch. A rasp of 0 leaves the flutter's cosine at 1,
    /// so the cry passes through unchanged; otherwise rasp is the number of dips per second.
    /// </summary>
    private static Call Throat(Vowel vowel, float pitch, float rasp = 0) =>
        (length, tune) => Cry(length, vowel, Scaled(tune, pitch)).Fluttering(rasp, 0.7f);

    private static float[] Scaled(float[] tune, float pitch) => [.. tune.Select(note => note * pitch)];

    private static Wave Twang() =>
        Saw(0.24f, 230, 170, 165).LowPass(2500, 300).Struck() + Whoosh(0.16f, 2600, 1400) * 0.4f;

    /// <summary>
    /// Gear is required because the death clip uses it even when a weapon replaces it in the
    /// attack. A null step means that no step clip is saved.
    /// </summary>
    private static void Creature(TargetType kind, Call call, Wave gear, Wave? step = null, Wave? weapon = null)
    {
        // The first number is the length in seconds and the rest are the tune. A throat at 100
        // glides through 95, 110, 90 and 100 here.
        Save(kind, "idle", call(0.7f, 0.95f, 1.1f, 0.9f, 1));
        // The multiplication binds tighter than the fallback, so only gear is delayed and cut to
        // 0.7, while a weapon sounds at once and at full gain.
        Save(kind, "attack", call(0.28f, 1, 1.45f, 1.25f) + (weapon ?? gear.After(0.06f) * 0.7f));
        Pain(kind, call, gear);
        if (step is not null)
            Save(kind, "step", step);
    }

    private static void Pain(TargetType kind, Call call, Wave gear)
    {
        Save(kind, "hurt", call(0.2f, 1.7f, 1.5f, 1.1f));
        // The fall starts 0.55 seconds into a 0.8 second cry, so gear longer than 0.25 seconds
        // outlasts the voice and lengthens the clip.
        Save(kind, "death", call(0.8f, 1.5f, 1.35f, 0.9f, 0.5f) + (gear * 0.4f + Thump(0.2f, 70) * 0.6f).After(0.55f));
    }

    private static void Save(TargetType kind, string occasion, Wave wave) =>
        wave.Save(Content.Sounds.VoiceClipName(kind, occasion));
}

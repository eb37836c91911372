/*
 * Pairs each clip with its volume and its way of being heard. AtEar sounds are flat, for what
 * happens to the player, and InWorld sounds are fully spatial; both go through Config, which loads
 * the clip by name. VoiceOf builds a unit's whole set on the same path.
 */
namespace Content;

/// <summary>Every sound of the game with its place in the mix. Each read gives a configuration of its own.</summary>
public static class Sounds
{
    /// <summary>
    /// World sounds vary in pitch from 0.92 to 1.08, those at the ear by half as much, from 0.96 to
    /// 1.04.
    /// </summary>
    private const float PitchSpread = 0.08f;

    /// <summary>
    /// CommonServices hands this to the SoundsManager as its default sound.
    /// </summary>
    public static SoundConfig Default => AtEar("default", 0.6f);
    public static SoundConfig PlayerHurt => AtEar("player-hurt", 0.8f);
    public static SoundConfig CriticalHit => AtEar("critical-hit", 0.6f);
    public static SoundConfig Equip => AtEar("equip", 0.45f);
    public static SoundConfig Unequip => AtEar("unequip", 0.35f);
    public static SoundConfig ReloadStart => AtEar("reload-start", 0.55f);
    public static SoundConfig ReloadEnd => AtEar("reload-end", 0.55f);
    public static SoundConfig PistolShot => AtEar("pistol-shot", 0.65f);
    public static SoundConfig RifleShot => AtEar("rifle-shot", 0.5f);
    public static SoundConfig ShotgunShot => AtEar("shotgun-shot", 0.8f);
    public static SoundConfig RocketShot => AtEar("rocket-shot", 0.8f);
    public static SoundConfig PhysgunGrab => AtEar("physgun-grab", 0.5f);
    public static SoundConfig PhysgunThrow => AtEar("physgun-throw", 0.7f);

    public static SoundConfig Explosion => InWorld("explosion", 1);
    public static SoundConfig Fuse => InWorld("fuse", 0.8f);
    public static SoundConfig Panic => InWorld("panic", 0.8f);
    public static SoundConfig Dig => InWorld("dig", 0.6f);
    public static SoundConfig PlaceBlock => InWorld("place-block", 0.8f);
    public static SoundConfig PlaceUnit => InWorld("place-unit", 0.8f);
    public static SoundConfig BowPull => InWorld("bow-pull", 0.5f);
    public static SoundConfig ArrowFlyBy => InWorld("arrow-fly-by", 0.5f);
    public static SoundConfig ArrowImpact => InWorld("arrow-impact", 0.7f);
    public static SoundConfig RocketFlyBy => InWorld("rocket-fly-by", 0.7f);

    public static SoundConfig ImpactStone => InWorld("impact-stone", 0.6f);
    public static SoundConfig ImpactWood => InWorld("impact-wood", 0.7f);
    public static SoundConfig ImpactFlesh => InWorld("impact-flesh", 0.7f);
    public static SoundConfig ImpactBone => InWorld("impact-bone", 0.6f);
    public static SoundConfig ImpactLeather => InWorld("impact-leather", 0.7f);
    public static SoundConfig ImpactIron => InWorld("impact-iron", 0.5f);
    public static SoundConfig ImpactCrystal => InWorld("impact-crystal", 0.5f);

    /// <summary>
    /// Player, Girl and Block are refused with an exception, so callers must rule them out first.
    /// Door and Tnt get only hurt and death; BaseCenter adds idle; the four kinds listed under
    /// walks add attack but have no step; the rest get all five.
    /// </summary>
    public static Voice VoiceOf(TargetType kind)
    {
        if (kind is TargetType.Player or TargetType.Girl or TargetType.Block)
            throw new ArgumentOutOfRangeException(nameof(kind), kind, "This kind has no voice.");

        bool isLifeless = kind is TargetType.Door or TargetType.Tnt;
        bool attacks = !isLifeless && kind is not TargetType.BaseCenter;
        // Requiring attacks already excludes Door, Tnt and BaseCenter, so only attackers that stay
        // put are listed.
        bool walks =
            attacks
            && kind
                is not (
                    TargetType.BladeFan
                    or TargetType.ZoppertoGrinvalo
                    or TargetType.Vendiroso
                    or TargetType.Torbelli
                );
        // A null marks an occasion without sound, and its clip is never asked for. A Giant's step
        // is much louder than the others', 0.6 against 0.22.
        return new Voice(
            Idle: isLifeless ? null : For("idle", 0.45f),
            Attack: attacks ? For("attack", 0.65f) : null,
            Hurt: For("hurt", 0.65f),
            Death: For("death", 0.8f),
            Step: walks ? For("step", kind is TargetType.Giant ? 0.6f : 0.22f) : null
        );

        SoundConfig For(string occasion, float volume) => InWorld(VoiceClipName(kind, occasion), volume);
    }

    /// <summary>
    /// Giant and "step" give "voices/giant-step", which Config turns into
    /// "sounds/voices/giant-step.wav". Renaming a TargetType member therefore means renaming its
    /// files. Lowering is invariant, so the system's language can't alter the name.
    /// </summary>
    public static string VoiceClipName(TargetType kind, string occasion) =>
        $"voices/{kind.ToString().ToLowerInvariant()}-{occasion}";

    private static SoundConfig AtEar(string name, float volume) =>
        Config(name, volume, spatialBlend: 0, PitchSpread / 2);

    private static SoundConfig InWorld(string name, float volume) => Config(name, volume, spatialBlend: 1, PitchSpread);

    /// <summary>
    /// The spread is applied evenly on both sides of the normal pitch of 1.
    /// </summary>
    private static SoundConfig Config(string name, float volume, float spatialBlend, float pitchSpread) =>
        new()
        {
            clip = AudioClip.Load($"sounds/{name}.wav"),
            volume = volume,
            spatialBlend = spatialBlend,
            minPitch = 1 - pitchSpread,
            maxPitch = 1 + pitchSpread,
        };
}

namespace Content;

/// <summary>The sounds of one kind of unit; null where it makes none.</summary>
public sealed record Voice(
    SoundConfig? Idle,
    SoundConfig? Attack,
    SoundConfig Hurt,
    SoundConfig Death,
    SoundConfig? Step
);

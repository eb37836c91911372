namespace Engine;

/// <summary>How a track gets from one key to the next.</summary>
public enum Interpolation
{
    /// <summary>Comes to rest at every key: swings and strides.</summary>
    Eased,

    /// <summary>Flows through the keys without stopping: camera flights.</summary>
    Flowing,

    Linear,
}

/// <summary>
/// Keyframes for named objects below an animator; the name "" is the animator's own object. Keys are offsets from
/// the pose in which the tree was built, so one clip fits many figures and layers add up.
/// </summary>
public sealed class AnimationClip(string name, float length)
{
    public string Name { get; } = name;

    public float Length { get; } = length;

    public bool Loops { get; init; }

    public Interpolation Interpolation { get; init; }

    internal List<Track> Tracks { get; } = [];

    internal List<(float Time, string Name)> Events { get; } = [];

    public AnimationClip Move(string bone, params (float Time, Vector3 Offset)[] keys) =>
        Add(new Channel(bone, ChannelKind.Position), keys);

    /// <summary>Keys are pitch, yaw and roll in degrees.</summary>
    public AnimationClip Turn(string bone, params (float Time, Vector3 Degrees)[] keys) =>
        Add(new Channel(bone, ChannelKind.Rotation), keys);

    public AnimationClip Scale(string bone, params (float Time, float Factor)[] keys) =>
        Add(new Channel(bone, ChannelKind.Scale), [.. keys.Select(key => (key.Time, new Vector3(key.Factor - 1)))]);

    /// <summary>A number that goes to whatever <see cref="Animator.Bind"/> connected to the name; 0 at rest.</summary>
    public AnimationClip Value(string name, params (float Time, float Value)[] keys) =>
        Add(new Channel(name, ChannelKind.Value), [.. keys.Select(key => (key.Time, new Vector3(key.Value)))]);

    /// <summary>
    /// Runs the handlers given to <see cref="Animator.On"/> when play passes <paramref name="time"/>.
    /// </summary>
    public AnimationClip Event(float time, string name)
    {
        Events.Add((time, name));
        return this;
    }

    private AnimationClip Add(Channel channel, (float Time, Vector3 Value)[] keys)
    {
        Tracks.Add(new Track(channel, keys, Interpolation));
        return this;
    }
}

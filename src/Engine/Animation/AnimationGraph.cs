namespace Engine;

/// <summary>
/// The states of an animator, in layers whose poses add up. Each layer starts in its first state. Make one for a
/// kind of figure and share it.
/// </summary>
public sealed class AnimationGraph
{
    public AnimationGraph(params AnimationState[][] layers)
    {
        Channels =
        [
            .. layers
                .SelectMany(layer => layer)
                .SelectMany(state => state.Clip.Tracks)
                .Select(track => track.Channel)
                .Distinct(),
        ];
        Layers = [.. layers.Select(layer => layer.Select(Resolve).ToArray())];
    }

    /// <summary>Every channel that some clip animates. The animator leaves all else alone.</summary>
    internal Channel[] Channels { get; }

    internal Node[][] Layers { get; }

    private Node Resolve(AnimationState state) =>
        new(state, [.. state.Clip.Tracks.Select(track => (track, Array.IndexOf(Channels, track.Channel)))]);

    /// <summary>A state whose tracks know their place in <see cref="Channels"/>.</summary>
    internal sealed class Node(AnimationState state, (Track Track, int Channel)[] tracks)
    {
        public AnimationState State { get; } = state;

        public (Track Track, int Channel)[] Tracks { get; } = tracks;
    }
}

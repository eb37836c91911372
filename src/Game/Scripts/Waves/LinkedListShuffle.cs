namespace Game.Scripts;

public static class LinkedListShuffle<T>
{
    /// <summary>One riffle: the two halves are interleaved at random, each keeping its order.</summary>
    public static LinkedList<T> Shuffle(LinkedList<T> list)
    {
        (List<LinkedList<T>> halves, LinkedList<T> shuffled) = (SplitOnTwo(list), []);
        while (halves.RemoveAll(half => half.Count == 0) >= 0 && halves.Count > 0)
        {
            LinkedList<T> half = halves[Rng.Range(0, halves.Count)];
            shuffled.AddLast(half.First!.Value);
            half.RemoveFirst();
        }

        return shuffled;
    }

    public static List<LinkedList<T>> SplitOnTwo(LinkedList<T> list) =>
        [new(list.Take(list.Count / 2)), new(list.Skip(list.Count / 2))];
}

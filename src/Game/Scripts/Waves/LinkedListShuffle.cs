/*
 * Riffles a linked list into a new one by taking the front of a randomly chosen half until both
 * run out.
 */
namespace Game.Scripts;

public static class LinkedListShuffle<T>
{
    /// <summary>One riffle: the two halves are interleaved at random, each keeping its order.</summary>
    public static LinkedList<T> Shuffle(LinkedList<T> list)
    {
        List<LinkedList<T>> halves = SplitOnTwo(list);
        LinkedList<T> shuffled = [];
        // A list of 0 or 1 items gives an empty half, whose First is null.
        halves.RemoveAll(half => half.Count == 0);
        while (halves.Count > 0)
        {
            LinkedList<T> half = halves[Rng.Range(0, halves.Count)];
            shuffled.AddLast(half.First!.Value);
            half.RemoveFirst();
            if (half.Count == 0)
                halves.Remove(half);
        }

        return shuffled;
    }

    /// <summary>
    /// Copies, so the input survives; 5 items split into 2 and 3.
    /// </summary>
    public static List<LinkedList<T>> SplitOnTwo(LinkedList<T> list) =>
        [new(list.Take(list.Count / 2)), new(list.Skip(list.Count / 2))];
}

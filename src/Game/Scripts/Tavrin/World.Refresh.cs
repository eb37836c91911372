public sealed partial class World
{
    /// <summary>Milliseconds of a spread-out refresh that one frame aims to do.</summary>
    public const double MIN_DELAY_IN_ASYNC_CALCULATION = 40.0;

    public void UpdateMeshesAndCollidersForAllChunks() =>
        Array.ForEach(
            ChunksToRefresh(),
            chunk =>
            {
                chunk.UpdateMesh();
                chunk.UpdateCollider();
            }
        );

    public void UpdateGreedyCollidersForAllChunks() =>
        Array.ForEach(ChunksToRefresh(), chunk => chunk.UpdateGreedyCollider());

    public Task UpdateMeshesForAllChunks(IProgress<float>? progress = null) =>
        RefreshInBatches(chunk => chunk.UpdateMesh(), progress);

    public Task UpdateCollidersForAllChunks(IProgress<float>? progress = null) =>
        RefreshInBatches(chunk => chunk.UpdateCollider(), progress);

    /// <summary>The first chunk's time decides how many make a frame's batch.</summary>
    internal async Task RefreshInBatches(Action<Chunk> refresh, IProgress<float>? progress)
    {
        // An empty world ends here, with the error logged and no progress reported.
        if (ChunksToRefresh() is not [var first, ..])
            return;

        var timer = WorkTimer.Start();
        refresh(first);
        int milliseconds = (int)timer.ElapsedMilliseconds;
        // A first chunk of 12 ms gives 40 / 12, cut to 3, so a wait follows chunks 3, 6, 9 and so
        // on; one of more than 20 ms gives 1, a wait after each chunk. At 0 ms the batch is
        // int.MaxValue, which avoids dividing by zero and does the rest without waiting.
        int batch =
            milliseconds == 0 ? int.MaxValue : Math.Max(1, (int)(MIN_DELAY_IN_ASYNC_CALCULATION / milliseconds));
        for (int i = 1; i < Chunks.Length; i++)
        {
            refresh(Chunks[i]);
            if (i % batch != 0)
                continue;

            await Wait.NextFrame;
            // Chunks can be replaced during the wait, and the loop reads its length anew; the
            // larger divisor keeps the fraction at 1 or below if the array has shrunk.
            progress?.Report((float)i / Math.Max(i, Chunks.Length));
        }

        progress?.Report(1);
    }

    private Chunk[] ChunksToRefresh()
    {
        if (Chunks.Length == 0)
            Log.Error("Chunks array is empty");
        return Chunks;
    }

    private void Rebuild(HashSet<int> chunkIndices)
    {
        foreach (int index in chunkIndices)
        {
            // As a uint a negative index becomes huge, so one test drops indices off either end.
            if ((uint)index >= Chunks.Length)
                continue;

            Chunks[index].UpdateMesh();
            if (IsRB)
                Chunks[index].UpdateGreedyCollider();
            else
                Chunks[index].UpdateCollider();
        }
    }
}

using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Finds colliders by place: columns on the ground plane, wrapping round at the edges. A collider that has moved is
/// listed anew only when a query asks for its layer, so hit boxes cost nothing while nobody looks for them.
/// </summary>
internal sealed class ColliderGrid
{
    private const float ColumnWidth = 2;
    private const int Side = 128;

    /// <summary>
    /// Beyond this many columns a collider is tested by every query, and a query tests every collider.
    /// </summary>
    private const int MostColumns = 400;

    private readonly List<Entry>?[] _columns = new List<Entry>?[Side * Side];
    private readonly List<Entry> _huge = [];
    private readonly List<Entry> _all = [];
    private readonly List<Collider>[] _stale = [.. Enumerable.Range(0, 32).Select(_ => new List<Collider>())];
    private readonly List<Collider> _found = [];
    private int _staleLayers;
    private int _search;

    public void MarkStale(Collider collider)
    {
        if (collider.Listing.IsStale)
            return;

        collider.Listing.IsStale = true;
        _stale[collider.Layer].Add(collider);
        _staleLayers |= 1 << collider.Layer;
    }

    public void Remove(Collider collider)
    {
        ref Listing listing = ref collider.Listing;
        if (listing.IsListed)
        {
            Unlist(collider);
            _all[listing.Index] = _all[^1];
            _all[listing.Index].Collider.Listing.Index = listing.Index;
            _all.RemoveAt(_all.Count - 1);
        }

        listing = default;
    }

    /// <summary>Lists every moved collider of those layers where it stands now.</summary>
    public void Refresh(LayerMask layers)
    {
        for (int due = _staleLayers & layers.Bits; due != 0; due &= due - 1)
        {
            List<Collider> stale = _stale[BitOperations.TrailingZeroCount(due)];
            for (int i = 0; i < stale.Count; i++)
                Relist(stale[i]);
            stale.Clear();
        }

        _staleLayers &= ~layers.Bits;
    }

    /// <summary>
    /// The colliders whose bounds touch the area; with <paramref name="isUnsimulatedOnly"/>, those alone that the
    /// solver does not hold. The span is good until the next search.
    /// </summary>
    public ReadOnlySpan<Collider> Find(in Bounds area, LayerMask layers, bool isUnsimulatedOnly = false)
    {
        _search++;
        return FindMore(area, layers, isUnsimulatedOnly);
    }

    /// <summary>Goes on with the last search in another area, leaving out what it has found before.</summary>
    public ReadOnlySpan<Collider> FindMore(in Bounds area, LayerMask layers, bool isUnsimulatedOnly = false)
    {
        Refresh(layers);
        _found.Clear();
        var columns = new Columns(area);
        if (columns.IsHuge)
        {
            Collect(_all, area, layers, isUnsimulatedOnly);
        }
        else
        {
            Collect(_huge, area, layers, isUnsimulatedOnly);
            for (int z = columns.MinZ; z <= columns.MaxZ; z++)
            {
                for (int x = columns.MinX; x <= columns.MaxX; x++)
                    Collect(Column(x, z), area, layers, isUnsimulatedOnly);
            }
        }

        return CollectionsMarshal.AsSpan(_found);
    }

    private void Collect(List<Entry>? entries, in Bounds area, LayerMask layers, bool isUnsimulatedOnly)
    {
        foreach (Entry entry in CollectionsMarshal.AsSpan(entries))
        {
            if ((entry.LayerBit & layers.Bits) == 0 || isUnsimulatedOnly && entry.IsSimulated)
                continue;

            ref Listing listing = ref entry.Collider.Listing;
            if (listing.FoundBy == _search || !listing.Bounds.Intersects(area))
                continue;

            listing.FoundBy = _search;
            _found.Add(entry.Collider);
        }
    }

    private void Relist(Collider collider)
    {
        ref Listing listing = ref collider.Listing;
        if (!listing.IsStale)
            return;

        listing.Bounds = collider.Bounds;
        listing.IsStale = false;
        var columns = new Columns(listing.Bounds);
        bool isSimulated = collider.IsSimulated;
        if (listing.IsListed && columns == listing.Columns && isSimulated == listing.IsSimulated)
            return;

        listing.IsSimulated = isSimulated;
        var entry = new Entry(collider, 1 << collider.Layer, isSimulated);
        if (listing.IsListed)
        {
            Unlist(collider);
            _all[listing.Index] = entry;
        }
        else
        {
            listing.IsListed = true;
            listing.Index = _all.Count;
            _all.Add(entry);
        }

        listing.Columns = columns;
        if (columns.IsHuge)
        {
            _huge.Add(entry);
            return;
        }

        for (int z = columns.MinZ; z <= columns.MaxZ; z++)
        {
            for (int x = columns.MinX; x <= columns.MaxX; x++)
                (Column(x, z) ??= []).Add(entry);
        }
    }

    private void Unlist(Collider collider)
    {
        Columns columns = collider.Listing.Columns;
        if (columns.IsHuge)
        {
            RemoveFrom(_huge, collider);
            return;
        }

        for (int z = columns.MinZ; z <= columns.MaxZ; z++)
        {
            for (int x = columns.MinX; x <= columns.MaxX; x++)
                RemoveFrom(Column(x, z)!, collider);
        }
    }

    private static void RemoveFrom(List<Entry> entries, Collider collider)
    {
        int index = entries.Count - 1;
        while (entries[index].Collider != collider)
            index--;
        entries[index] = entries[^1];
        entries.RemoveAt(entries.Count - 1);
    }

    private ref List<Entry>? Column(int x, int z) => ref _columns[(x & Side - 1) + (z & Side - 1) * Side];

    /// <summary>What the grid knows of one collider.</summary>
    internal struct Listing
    {
        public Bounds Bounds;
        public Columns Columns;
        public int Index;
        public int FoundBy;
        public bool IsListed;
        public bool IsStale;
        public bool IsSimulated;
    }

    internal readonly record struct Columns(int MinX, int MinZ, int MaxX, int MaxZ)
    {
        public Columns(in Bounds area)
            : this(At(area.Min.X), At(area.Min.Z), At(area.Max.X), At(area.Max.Z)) { }

        public bool IsHuge => (MaxX - MinX + 1L) * (MaxZ - MinZ + 1L) > MostColumns;

        private static int At(float coordinate) => (int)MathF.Floor(Math.Clamp(coordinate, -1e6f, 1e6f) / ColumnWidth);
    }

    /// <summary>What a search reads without going to the collider itself.</summary>
    private readonly record struct Entry(Collider Collider, int LayerBit, bool IsSimulated);
}

using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Finds colliders by place: columns on the ground plane, wrapping round at the edges. A collider that has moved is
/// listed anew only when a query asks for its layer, so hit boxes cost nothing while nobody looks for them.
/// </summary>
/// <remarks>
/// In a crowd a column holds dozens of colliders. So each column keeps a list for the triggers of each layer and one for
/// the rest, and a search passes over the lists that it does not ask for without reading them; one for what the solver
/// lacks passes over those that hold only what it has, such as the pieces and the terrain under a pile. What a search
/// reads of a collider lies in one packed array of slots, half a cache line each, not in the colliders themselves,
/// spread over the heap. A collider is read only once it is found.
/// </remarks>
internal sealed class ColliderGrid
{
    private const float ColumnWidth = 2;
    private const int Side = 128;

    /// <summary>
    /// Beyond this many columns a collider is tested by every query, and a query tests every collider.
    /// </summary>
    private const int MostColumns = 400;

    private readonly Column?[] _columns = new Column?[Side * Side];
    private readonly Column _huge = new();
    private readonly List<Collider>[] _stale = [.. Enumerable.Range(0, 32).Select(_ => new List<Collider>())];
    private readonly List<int> _freeSlots = [];
    private Slot[] _slots = new Slot[256];
    private Collider?[] _colliders = new Collider?[256];
    private Collider[] _found = new Collider[64];
    private int _foundCount;
    private int _slotCount;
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
            _slots[listing.Slot] = default;
            _colliders[listing.Slot] = null;
            _freeSlots.Add(listing.Slot);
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
    /// solver does not hold; without <paramref name="includesTriggers"/>, no triggers. The span is good until the next
    /// search.
    /// </summary>
    public ReadOnlySpan<Collider> Find(
        in Bounds area,
        LayerMask layers,
        bool isUnsimulatedOnly = false,
        bool includesTriggers = true
    )
    {
        _search++;
        return FindMore(area, layers, isUnsimulatedOnly, includesTriggers);
    }

    /// <summary>Goes on with the last search in another area, leaving out what it has found before.</summary>
    public ReadOnlySpan<Collider> FindMore(
        in Bounds area,
        LayerMask layers,
        bool isUnsimulatedOnly = false,
        bool includesTriggers = true
    )
    {
        Refresh(layers);
        _foundCount = 0;
        var filter = new Filter(Lists(layers.Bits, includesTriggers), isUnsimulatedOnly);
        var columns = new Columns(area);
        if (columns.IsHuge)
        {
            // The box first: a huge area is mostly a thin one, the sea or the net beneath it, which meets few.
            ReadOnlySpan<Slot> slots = _slots.AsSpan(0, _slotCount);
            for (int i = 0; i < slots.Length; i++)
            {
                ref readonly Slot slot = ref slots[i];
                if (slot.Bounds.Intersects(area) && slot.IsTaken && (filter.Lists >> slot.List & 1) != 0)
                    Consider(i, area, filter);
            }
        }
        else
        {
            Collect(_huge, area, filter);
            for (int z = columns.MinZ; z <= columns.MaxZ; z++)
            {
                for (int x = columns.MinX; x <= columns.MaxX; x++)
                {
                    if (ColumnAt(x, z) is { } column)
                        Collect(column, area, filter);
                }
            }
        }

        return _found.AsSpan(0, _foundCount);
    }

    private void Collect(Column column, in Bounds area, in Filter filter)
    {
        ulong lists = filter.IsUnsimulatedOnly ? column.UnsimulatedLists : column.Lists;
        for (ulong due = lists & filter.Lists; due != 0; due &= due - 1)
        {
            foreach (int slot in column.Slots(BitOperations.TrailingZeroCount(due)))
                Consider(slot, area, filter);
        }
    }

    private void Consider(int index, in Bounds area, in Filter filter)
    {
        ref Slot slot = ref _slots[index];
        if (slot.FoundBy == _search || filter.IsUnsimulatedOnly && slot.IsSimulated || !slot.Bounds.Intersects(area))
            return;

        slot.FoundBy = _search;
        if (_foundCount == _found.Length)
            Array.Resize(ref _found, _foundCount * 2);

        // Through a span: a store into the array itself checks the collider's type, which reads the collider.
        _found.AsSpan()[_foundCount++] = _colliders[index]!;
    }

    private void Relist(Collider collider)
    {
        ref Listing listing = ref collider.Listing;
        if (!listing.IsStale)
            return;

        listing.IsStale = false;
        Bounds bounds = collider.Bounds;
        var columns = new Columns(bounds);
        if (!listing.IsListed)
        {
            listing.IsListed = true;
            listing.Slot = TakeSlot();
            _slots[listing.Slot] = new Slot { List = ListFor(collider.Layer, collider.IsTrigger), IsTaken = true };
            _colliders[listing.Slot] = collider;
        }
        else if (columns != listing.Columns)
        {
            Unlist(collider);
        }

        ref Slot slot = ref _slots[listing.Slot];
        slot.Bounds = bounds;
        bool isSimulated = collider.IsSimulated;
        if (isSimulated != slot.IsSimulated && listing.IsInColumns)
            Recount(listing.Columns, slot.List, isSimulated);

        slot.IsSimulated = isSimulated;
        if (columns == listing.Columns && listing.IsInColumns)
            return;

        listing.Columns = columns;
        listing.IsInColumns = true;
        if (columns.IsHuge)
        {
            _huge.Add(slot.List, listing.Slot, isSimulated);
            return;
        }

        for (int z = columns.MinZ; z <= columns.MaxZ; z++)
        {
            for (int x = columns.MinX; x <= columns.MaxX; x++)
                (ColumnAt(x, z) ??= new Column()).Add(slot.List, listing.Slot, isSimulated);
        }
    }

    private int TakeSlot()
    {
        if (_freeSlots.Count > 0)
        {
            int free = _freeSlots[^1];
            _freeSlots.RemoveAt(_freeSlots.Count - 1);
            return free;
        }

        if (_slotCount == _slots.Length)
        {
            Array.Resize(ref _slots, _slots.Length * 2);
            Array.Resize(ref _colliders, _slots.Length);
        }

        return _slotCount++;
    }

    private void Unlist(Collider collider)
    {
        ref Listing listing = ref collider.Listing;
        if (!listing.IsInColumns)
            return;

        listing.IsInColumns = false;
        Columns columns = listing.Columns;
        ref readonly Slot slot = ref _slots[listing.Slot];
        if (columns.IsHuge)
        {
            _huge.Remove(slot.List, listing.Slot, slot.IsSimulated);
            return;
        }

        for (int z = columns.MinZ; z <= columns.MaxZ; z++)
        {
            for (int x = columns.MinX; x <= columns.MaxX; x++)
                ColumnAt(x, z)!.Remove(slot.List, listing.Slot, slot.IsSimulated);
        }
    }

    /// <summary>Tells the columns in which a collider is listed that it has gone into the solver, or out of it.</summary>
    private void Recount(Columns columns, int list, bool isSimulated)
    {
        if (columns.IsHuge)
        {
            _huge.Recount(list, isSimulated);
            return;
        }

        for (int z = columns.MinZ; z <= columns.MaxZ; z++)
        {
            for (int x = columns.MinX; x <= columns.MaxX; x++)
                ColumnAt(x, z)!.Recount(list, isSimulated);
        }
    }

    /// <summary>The lists of a column that hold those layers: the triggers' above the others'.</summary>
    private static ulong Lists(int layers, bool includesTriggers) =>
        (uint)layers | (includesTriggers ? (ulong)(uint)layers << 32 : 0);

    /// <summary>The list of a column that holds colliders of that layer, triggers or not.</summary>
    private static byte ListFor(int layer, bool isTrigger) => (byte)(layer + (isTrigger ? 32 : 0));

    private ref Column? ColumnAt(int x, int z) => ref _columns[(x & Side - 1) + (z & Side - 1) * Side];

    /// <summary>What the grid knows of one collider, kept with the collider.</summary>
    internal struct Listing
    {
        public Columns Columns;
        public int Slot;
        public bool IsListed;
        public bool IsInColumns;
        public bool IsStale;
    }

    internal readonly record struct Columns(int MinX, int MinZ, int MaxX, int MaxZ)
    {
        public Columns(in Bounds area)
            : this(At(area.Min.X), At(area.Min.Z), At(area.Max.X), At(area.Max.Z)) { }

        public bool IsHuge => (MaxX - MinX + 1L) * (MaxZ - MinZ + 1L) > MostColumns;

        private static int At(float coordinate) => (int)MathF.Floor(Math.Clamp(coordinate, -1e6f, 1e6f) / ColumnWidth);
    }

    /// <summary>What a search reads of one listed collider, where the collider stood when it was listed.</summary>
    private struct Slot
    {
        public Bounds Bounds;
        public int FoundBy;

        /// <summary>The list of a column that holds it, numbered as the bits of a search's lists.</summary>
        public byte List;

        public bool IsSimulated;
        public bool IsTaken;
    }

    /// <summary>The slots of the colliders in one column, in lists by layer and by being a trigger.</summary>
    /// <remarks>
    /// A column holds a few lists. It keeps those that it has ever held, in the order of their bits, in one array of
    /// their own, so that a search reaches the slots in two steps from the column: in a crowd each is a wait on the
    /// memory. A list that empties stays, so that walkers crossing from column to column allocate nothing.
    /// </remarks>
    private sealed class Column
    {
        private SlotList[] _byList = [];
        private ulong _held;

        // How many of the solver's outsiders each list holds; made with the first.
        private int[]? _unsimulated;

        /// <summary>The lists here that are not empty.</summary>
        public ulong Lists { get; private set; }

        /// <summary>The lists here that hold a collider that the solver does not.</summary>
        public ulong UnsimulatedLists { get; private set; }

        public ReadOnlySpan<int> Slots(int list)
        {
            ref SlotList slots = ref _byList[PlaceOf(list)];
            return slots.Items.AsSpan(0, slots.Count);
        }

        public void Add(int list, int slot, bool isSimulated)
        {
            int place = PlaceOf(list);
            if ((_held >> list & 1) == 0)
            {
                SlotList[] grown = new SlotList[_byList.Length + 1];
                _byList.AsSpan(0, place).CopyTo(grown);
                _byList.AsSpan(place).CopyTo(grown.AsSpan(place + 1));
                grown[place] = new SlotList { Items = new int[4] };
                _byList = grown;
                _held |= 1UL << list;
            }

            Lists |= 1UL << list;
            ref SlotList slots = ref _byList[place];
            if (slots.Count == slots.Items.Length)
                Array.Resize(ref slots.Items, slots.Count * 2);
            slots.Items[slots.Count++] = slot;
            if (!isSimulated)
                Recount(list, isSimulated: false);
        }

        public void Remove(int list, int slot, bool isSimulated)
        {
            ref SlotList slots = ref _byList[PlaceOf(list)];
            int index = slots.Count - 1;
            while (slots.Items[index] != slot)
                index--;
            slots.Items[index] = slots.Items[--slots.Count];
            if (slots.Count == 0)
                Lists &= ~(1UL << list);
            if (!isSimulated)
                Recount(list, isSimulated: true);
        }

        /// <summary>Notes that one of the list's colliders has gone into the solver, or out of it.</summary>
        public void Recount(int list, bool isSimulated)
        {
            _unsimulated ??= new int[64];
            int count = _unsimulated[list] += isSimulated ? -1 : 1;
            UnsimulatedLists = count > 0 ? UnsimulatedLists | 1UL << list : UnsimulatedLists & ~(1UL << list);
        }

        /// <summary>Where the list lies, or would lie, among those held.</summary>
        private int PlaceOf(int list) => BitOperations.PopCount(_held & (1UL << list) - 1);

        private struct SlotList
        {
            public int[] Items;
            public int Count;
        }
    }

    private readonly record struct Filter(ulong Lists, bool IsUnsimulatedOnly);
}

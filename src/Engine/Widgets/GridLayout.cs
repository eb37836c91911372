namespace Engine;

/// <summary>Sets the active children in rows of equal cells, each row centred, the whole about the middle.</summary>
public sealed class GridLayout : Component
{
    /// <summary>From the centre of one cell to the centre of the next.</summary>
    public Vector2 Pitch { get; init; }

    /// <summary>Without a limit the grid is one row.</summary>
    public int Columns { get; init; } = int.MaxValue;

    internal void Arrange()
    {
        int count = 0;
        foreach (Transform child in Transform.Children)
            count += child.SceneObject.IsActiveInScene ? 1 : 0;

        int lastRow = (count - 1) / Columns;
        int index = 0;
        foreach (Transform child in Transform.Children)
        {
            if (!child.SceneObject.IsActiveInScene)
                continue;

            (int row, int column) = Math.DivRem(index++, Columns);
            int inRow = Math.Min(Columns, count - row * Columns);
            child.SceneObject.Get<Widget>().AnchoredPosition =
                Pitch * new Vector2(column - (inRow - 1) / 2f, lastRow / 2f - row);
        }
    }
}

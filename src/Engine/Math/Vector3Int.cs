namespace Engine;

/// <summary>A whole-number position as designers write it. It goes wherever an <see cref="Int3"/> does.</summary>
public readonly record struct Vector3Int(int X, int Y, int Z)
{
    public static implicit operator Int3(Vector3Int v) => new(v.X, v.Y, v.Z);

    public static implicit operator Vector3Int(Int3 v) => new(v.X, v.Y, v.Z);

    public override string ToString() => ((Int3)this).ToString();
}

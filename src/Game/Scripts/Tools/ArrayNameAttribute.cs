namespace Game.Scripts;

/// <summary>Names the array that the block-table generator writes for a field.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ArrayNameAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}

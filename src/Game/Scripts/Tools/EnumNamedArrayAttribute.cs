namespace Attributes;

/// <summary>
/// Labels the elements of an array field with an enumeration's value names, for the designers' tools.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumNamedArrayAttribute(Type namesEnumType) : Attribute
{
    public readonly string[] names = Enum.GetNames(namesEnumType);
}

/*
 * The kinds of armour piece; None is the default value.
 */
namespace Game.Scripts.Armor;

public enum ArmorType
{
    None,
    Helmet,
    Chestplate,
}

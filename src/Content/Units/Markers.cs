/*
 * Keeps one shared minimap marker per role: units have the same dot and differ by colour, while
 * the base's flag goes from white at 1.6 to red at 2.6 for BaseInDanger.
 */
using Content.Interface;

namespace Content.Units;

/// <summary>How things look on the minimap.</summary>
public static class Markers
{
    public static readonly MapMarkerType Enemy = new(Ui.Icon("dot"), Palette.Red);
    public static readonly MapMarkerType Friend = new(Ui.Icon("dot"), Palette.Sky);
    public static readonly MapMarkerType Hybrid = new(Ui.Icon("dot"), Palette.Pink);
    public static readonly MapMarkerType Treasure = new(Ui.Icon("star"), Color.White, 1.2f);
    public static readonly MapMarkerType Base = new(Ui.Icon("flag"), Color.White, 1.6f);
    public static readonly MapMarkerType BaseInDanger = new(Ui.Icon("flag"), Palette.Red, 2.6f);
}

using OrvaneKit;

namespace Game.Scripts;

/// <summary>What the player can spend on. The names are sent to the analytics service.</summary>
public enum ObjectType
{
    Block,
    Cactus,
    Honey,
    BladeFan,
    Knight,
    Archer,
    Giant,
    Plonkaro,
    DubDubVelko,
    FendaloKrumo,
    ZoppertoGrinvalo,
    Mossopino,
    Pelvanto,
    Grokkum,
    Vendiroso,
    Torbelli,
}

/// <summary>Counts what was placed since the last report.</summary>
public static class ObjectUsageManager
{
    private static readonly OrderedDictionary<ObjectType, int> Types = [];

    static ObjectUsageManager() => GameLoop.OnExit(Reset);

    public static void Add(ObjectType type) => Types[type] = Types.GetValueOrDefault(type) + 1;

    public static void Add(TargetType kind)
    {
        if (ObjectTypeOf(kind) is { } type)
            Add(type);
    }

    public static void SendAnalyticsEvent()
    {
        Analytics.ReportEvent("object_usage", Types.Keys.ToDictionary(type => type.ToString(), _ => (object?)""));
        Reset();
    }

    public static void Reset() => Types.Clear();

    /// <summary>The units that can be placed have the same name in both lists.</summary>
    internal static ObjectType? ObjectTypeOf(TargetType kind) =>
        kind != TargetType.Block && Enum.TryParse(kind.ToString(), out ObjectType type) ? type : null;
}

/// <summary>Adds up what was spent since the last report. Hybrids are not booked.</summary>
public static class MoneySpentManager
{
    private static readonly OrderedDictionary<ObjectType, int> MoneySpent = [];

    static MoneySpentManager() => GameLoop.OnExit(Reset);

    public static void Add(ObjectType type, int amount) =>
        MoneySpent[type] = MoneySpent.GetValueOrDefault(type) + amount;

    public static void Add(TargetType kind, int amount)
    {
        if (ObjectUsageManager.ObjectTypeOf(kind) is <= ObjectType.Giant and var type)
            Add(type, amount);
    }

    public static void SendAnalyticsEvent()
    {
        foreach ((ObjectType type, int amount) in MoneySpent)
        {
            Analytics.ReportEvent(
                "money_spent",
                new()
                {
                    ["amount"] = amount,
                    ["type"] = type <= ObjectType.BladeFan ? "block" : "unit",
                    ["item"] = $"{type}",
                }
            );
        }
        Reset();
    }

    public static void Reset() => MoneySpent.Clear();
}

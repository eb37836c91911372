namespace Game.Scripts.UI;

public enum StoreItemType
{
    Default,

    /// <summary>Given for five minutes after a rewarded advertisement.</summary>
    ForReward,

    /// <summary>Given at once; each use costs coins.</summary>
    Paid,

    RequiresToBeFoundOnMap,
}

namespace Game.Scripts;

/// <summary>Every kind of actor that can be targeted or damaged.</summary>
public enum TargetType
{
    Player,
    BaseCenter,
    Archer,
    Knight,
    Zombie,
    Skeleton,
    Creeper,
    Giant,
    Door,
    Girl,
    Tnt,
    BladeFan,
    Block,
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

namespace Game.Scripts;

/// <summary>One row of the block table as designers edit it.</summary>
public struct BlockGenerationData
{
    [ArrayName("blockNames")]
    public string Name;

    [ArrayName("blockTextureIndices")]
    public int[] TextureIndices;

    [ArrayName("isTransparent")]
    public bool IsTransparent;

    [ArrayName("health")]
    public byte Health;

    [ArrayName("speedMultiplier")]
    public float SpeedMultiplier;

    [ArrayName("damagePerSecond")]
    public float DamagePerSecond;
}

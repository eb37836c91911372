namespace Game.Scripts;

/// <summary>
/// What the blocks that a body touches do to it. Their damage is gathered and dealt about once a second.
/// </summary>
internal struct BlockEffects
{
    private float _accumulatedBlockDamage;
    private float _accumulatedBlockDamageTime;

    /// <summary>
    /// One step's worth. Returns the speed multiplier: the mean of 1 and every multiplier that is not 1.
    /// </summary>
    public float Apply(List<ushort> blocks, IDamageable body)
    {
        float sum = 1;
        int count = 1;
        foreach (ushort word in blocks)
        {
            int id = BlockTypeHelper.IdOf(word);
            _accumulatedBlockDamage += Time.Delta * BlockHelper.damagePerSecond[id];
            _accumulatedBlockDamageTime += Time.Delta;
            if (_accumulatedBlockDamageTime >= 1)
            {
                var hit = new DamageData(_accumulatedBlockDamage, Vector3.Zero, 0, body, DamageType.Block);
                this = default;
                body.TakeDamage(hit);
            }

            if (BlockHelper.speedMultiplier[id] != 1)
            {
                sum = sum + BlockHelper.speedMultiplier[id];
                count = count + 1;
            }
        }

        return sum / count;
    }
}

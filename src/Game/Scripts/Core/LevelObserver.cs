/*
 * A second after the start it records the money and time and begins to listen for deaths, revivals
 * and kills. A death of the player or of the base centre ends in Lose, which works out the
 * statistics against those starting values. A revival clears the lost state, so a later death
 * opens the screen again with the counts carried on.
 */
using Game.Scripts.UI;
using Game.Scripts.Waves;

namespace Game.Scripts;

/// <summary>Watches the run from its second second on, and opens the lose screen with its statistics.</summary>
public sealed class LevelObserver : Component
{
    internal LoseScreen _loseScreen = null!;

    private int _startMoney;
    private int _killedMobs;
    private float _startTime;
    private bool _isLost;

    public void OnPlayerDeath() => Lose(LoseScreen.LoseReason.PlayerDied);

    public void OnBaseCenterDeath() => Lose(LoseScreen.LoseReason.BaseCenterDestroyed);

    public void OnPlayerRevived() => _isLost = Player.Instance.IsLost = false;

    public void OnUnitKilled() => _killedMobs++;

    protected override void OnStart() =>
        OneShot.After(
            1,
            () =>
            {
                _startMoney = Wallet.Money;
                _startTime = Time.Now;
                Player.Instance.OnDeath += OnPlayerDeath;
                Player.Instance.OnRevived += OnPlayerRevived;
                MobsSpawner.Instance.OnUnitKilled += OnUnitKilled;
            }
        );

    private void Lose(LoseScreen.LoseReason reason)
    {
        // Only the first loss counts until a revival, so a second death cannot reopen the screen
        // or use up the free revive.
        if (_isLost)
            return;

        Dictionary<LoseScreen.StatsType, int> stats = new()
        {
            [LoseScreen.StatsType.WavesPassed] = MobsSpawner.Instance.CurrentWave,
            [LoseScreen.StatsType.KilledMobs] = _killedMobs,
            [LoseScreen.StatsType.TimePlayed] = (int)(Time.Now - _startTime),
            [LoseScreen.StatsType.Earned] = Wallet.Money - _startMoney,
        };
        _loseScreen.Init(stats, reason, MobsSpawner.Instance.HasFreeRevive);
        // Cleared after the screen has been told of it, so the offer is made once.
        MobsSpawner.Instance.HasFreeRevive = false;
        _isLost = true;
    }
}

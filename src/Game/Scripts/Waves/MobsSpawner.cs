/*
 * Runs the level's waves from one looping routine. Once OnCreated has accepted the schedule,
 * OnStart launches SpawnWave, which for each wave calls Prepare, counts down, calls Begin, spawns
 * the units one by one, calls FinishSpawning and waits for the last death. Two positions are kept:
 * _currentWave picks the record in _waves, while CurrentWave counts completed waves and drives
 * pauses, analytics and revives. A wave is closed by its last unit's death or, if the field was
 * already empty when spawning ended, by the routine. Views follow along through the events.
 */
using OrvaneKit;
using Step = Game.Scripts.TutorialAnalyticsController.Step;

namespace Game.Scripts.Waves;

/// <summary>
/// The clock of a run: counts down to each wave, lets its units loose, and closes it when all are dead.
/// </summary>
public sealed class MobsSpawner : SceneSingleton<MobsSpawner>
{
    private static readonly Step[] analyticsWaves =
    [
        Step.StartWave1,
        Step.StartWave2,
        Step.StartWave3,
        Step.StartWave4,
        Step.StartWave5,
        Step.StartWave6,
    ];

    internal AppRating? _appRating;
    internal bool _isActive = true;
    internal Player _defaultTarget = null!;
    internal Transform[] _spawnPoints = [];
    internal Wave[] _waves = [];
    internal float _spawnRadius = 2;
    internal float _timeBetweenUnitsReductionCoefficient = 0.9f;
    internal int _armorGrowth = 1;
    internal int _firstFreeReviveWave = 14;
    internal int _freeReviveEach = 10;

    private readonly List<HostileUnit> _spawnedUnits = [];
    private List<WaveUnits> _waveUnitsCopy = [];
    private LinkedList<Armor> _remainingArmor = [];
    /// <summary>
    /// Index into _waves. It wraps after the last record and stays put on an endless one, while
    /// CurrentWave keeps counting.
    /// </summary>
    private int _currentWave;
    private int _additionalArmors;
    private float _currentUnitsDelayMultiplier = 1;
    private bool _isAllUnitsDead;
    private bool _isFrozenByOthers;

    public event Action? OnWavePreparationStarted;
    public event Action? OnNewWave;
    public event Action? OnUnitsCountChanged;
    public event Action? OnUnitKilled;
    public event Action? OnAllUnitsSpawned;
    public event Action? OnAllUnitsDead;

    /// <summary>Waves completed. A wave counts as soon as its last unit has been spawned.</summary>
    public int CurrentWave { get; private set; }

    public int MobsRemaining => _spawnedUnits.Count;

    public IReadOnlyList<HostileUnit> SpawnedUnits => _spawnedUnits;

    public Transform[] AllSpawnPoints => _spawnPoints;

    /// <summary>
    /// Once FinishSpawning has moved _currentWave on, these belong to the next wave; an endless
    /// wave draws new ones in Prepare. A refused schedule gives none.
    /// </summary>
    public Transform[] CurrentSpawnPoints =>
        _waves.Length == 0 ? [] : Array.ConvertAll(Record.spawnPointIndexes, index => _spawnPoints[index]);

    public bool HasFreeRevive { get; set; }

    /// <summary>Holds the countdown before a wave.</summary>
    public bool IsSpawningPaused { get; set; }

    public float CurrentDelayBeforeWave { get; set; }

    public bool IsSpawnedAllUnits { get; set; }

    private Wave Record => _waves[_currentWave];

    public HostileUnit SpawnUnit(Template<HostileUnit> waveUnit, List<Armor> armors)
    {
        Vector3 point = _spawnPoints[Record.GetSpawnPointIndex()].Position;
        Vector2 offset = Rng.InsideUnitCircle() * _spawnRadius;
        HostileUnit unit = waveUnit.Create(point + new Vector3(offset.X, 0, offset.Y));
        // Listed before the event, so handlers read a count that includes this unit, though its
        // target, death handler and armour are not set yet.
        _spawnedUnits.Add(unit);
        OnUnitsCountChanged?.Invoke();
        unit.defaultTarget = _defaultTarget;
        unit.OnDeath += () => OnUnitDeath(unit);
        unit.InitArmor(armors);
        return unit;
    }

    /// <summary>Takes pieces off the front of the pool, up to the first type that repeats.</summary>
    public List<Armor> GetArmors(Template<HostileUnit> unit)
    {
        List<Armor> armors = [];
        // With types A, B, A at the front, a unit takes A and B and leaves the second A in the
        // pool. A unit that cannot have armour takes nothing, and an empty pool ends the loop.
        while (
            unit.Prototype.CanHaveArmor
            && _remainingArmor.First?.Value is { } next
            && !armors.Exists(piece => piece.type == next.type)
        )
        {
            armors.Add(next);
            _remainingArmor.RemoveFirst();
        }

        return armors;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // A refused schedule clears the flag, so OnStart launches nothing. An inactive spawner
        // skips the check.
        _isActive = _isActive && IsScheduleSound();
    }

    protected override void OnStart()
    {
        if (!_isActive)
            return;

        StartRoutine(SpawnWave());
        if (!Application.IsDevelopmentBuild)
        {
            Analytics.ReportEvent(
                "level_start",
                new() { ["run_number"] = SaveController.RunNumber, ["total_playtime"] = Playtime.TotalPlaytime }
            );
        }
        SaveController.RunNumber++;
    }

    private bool IsScheduleSound()
    {
        List<string> faults = _waves.Length == 0 ? ["There are no waves"] : [];
        foreach ((int index, Wave wave) in _waves.Index())
        {
            if (wave.FindFault(_spawnPoints.Length) is { } fault)
                faults.Add($"Wave {index + 1} {fault}");
        }

        foreach (string fault in faults)
            Log.Error($"The wave schedule of {Transform.Root} is refused. {fault}");
        if (faults.Count > 0)
            _waves = [];
        return faults.Count == 0;
    }

    private IEnumerator<Wait> SpawnWave()
    {
        // The views subscribe in their own OnStart; this wait lets them do so before the first
        // preparation event.
        yield return Wait.Seconds(0.25f);
        while (true)
        {
            Prepare();
            // The event comes after Prepare, so handlers find the delay and any redrawn spawn
            // points set, and it waits until a pause is lifted. Time is taken off once per pass of
            // this loop, so waiting in the inner one holds the countdown.
            for (bool isAnnounced = false; CurrentDelayBeforeWave > 0; isAnnounced = true)
            {
                CurrentDelayBeforeWave -= Time.Delta;
                while (IsSpawningPaused)
                    yield return Wait.NextFrame;
                if (!isAnnounced)
                    OnWavePreparationStarted?.Invoke();
                yield return Wait.NextFrame;
            }

            Begin();
            while (_waveUnitsCopy.Count > 0)
            {
                Template<HostileUnit> unit = DrawUnit();
                SpawnUnit(unit, GetArmors(unit));
                yield return Wait.Seconds(Record.delayBetweenUnits * _currentUnitsDelayMultiplier);
            }

            FinishSpawning();
            yield return Wait.Until(() => _spawnedUnits.Count == 0);
            // The units may all have died before spawning ended, when OnUnitDeath does not close
            // the wave. No later death would then do it, so the routine does.
            if (!_isAllUnitsDead)
                AllUnitsDeadActions();
            _isAllUnitsDead = false;
        }
    }

    private void CopyUnits() => _waveUnitsCopy = [.. Record.units];

    private Template<HostileUnit> DrawUnit()
    {
        // Entries are equally likely whatever their counts: with 10 of one kind and 1 of another,
        // the first draw is even. The list holds struct copies, so Record.units keeps its counts
        // for when the wave comes round again.
        int pick = Rng.Range(0, _waveUnitsCopy.Count);
        WaveUnits entry = _waveUnitsCopy[pick];
        if (entry.count > 1)
            _waveUnitsCopy[pick] = entry with { count = entry.count - 1 };
        else
            _waveUnitsCopy.RemoveAt(pick);
        return entry.unit;
    }

    private void SendTutorialAnalytics()
    {
        if (CurrentWave < analyticsWaves.Length)
            TutorialAnalyticsController.SendEvent(analyticsWaves[CurrentWave]);
    }

    /// <summary>
    /// CurrentWave is the number completed, so 0 picks the pause before the first wave, 1 the
    /// second, 2 the third, and from 3 on the last pause is reused. Unless the remote list has four
    /// entries, the first arm wins and the record decides.
    /// </summary>
    private float ChooseDelay() =>
        CurrentWave switch
        {
            _ when !FlagController.IsPausesAbActive => Record.delayBeforeWave,
            0 => FlagController.TimeAfterTutorial,
            1 => FlagController.TimeBetweenSecondAndThirdWaves,
            2 => FlagController.TimeBetweenThirdAndFourthWaves,
            _ => FlagController.TimeAfterFourthWave,
        };

    private void Prepare()
    {
        CopyUnits();
        if (CurrentWave > 0)
            AskForRating();
        CurrentDelayBeforeWave = ChooseDelay();
        // With the defaults of 14 and 10, a revive is granted when 14, 20, 30 and so on waves are
        // completed. The |= keeps one that is still held.
        HasFreeRevive |=
            CurrentWave == _firstFreeReviveWave
            || CurrentWave > _firstFreeReviveWave && CurrentWave % _freeReviveEach == 0;
        if (Record.isInifinite)
            Record.RandomizeSpawnpoints();
    }

    private void AskForRating()
    {
        Log.Info("Asked for rate");
        // A window or an advertisement may hold the game frozen already, and it alone may let it go.
        _isFrozenByOthers = Time.Scale == 0;
        Time.Scale = 0;
        CursorLockController.Instance.SetUnlocked(this, true);
        if (_appRating is null)
        {
            Log.Error("AppRating is not set in MobsSpawner!");
            Unfreeze();
            return;
        }

        // Removing first keeps a single subscription however many waves ask; removing an absent
        // handler does nothing.
        _appRating.onCompleted -= Unfreeze;
        _appRating.onCompleted += Unfreeze;
        try
        {
            _appRating.RateAndReview();
        }
        catch (Exception error)
        {
            // A prompt that throws may never raise onCompleted, which would leave the game frozen.
            Unfreeze();
            Log.Error($"AppRating {error.Message}");
        }
    }

    /// <summary>Gives back what the rating prompt took, and no more.</summary>
    private void Unfreeze(bool _ = false)
    {
        if (!_isFrozenByOthers)
            Time.Scale = 1;
        CursorLockController.Instance.SetUnlocked(this, false);
    }

    private void Begin()
    {
        OnNewWave?.Invoke();
        SendTutorialAnalytics();
        IsSpawnedAllUnits = false;

        LinkedList<Armor> pool = [];
        // With bounds 1 and 4 and _additionalArmors at 2, an entry gives 3 to 5 copies.
        foreach ((Armor armor, int least, int most) in Record.armorWaveSettingsArray)
        {
            for (int copies = Rng.Range(least, most) + _additionalArmors; copies > 0; copies--)
                pool.AddFirst(armor);
        }

        _remainingArmor = LinkedListShuffle<Armor>.Shuffle(pool);
    }

    private void FinishSpawning()
    {
        Wave record = Record;
        if (record.isInifinite)
        {
            // CurrentWave is not raised yet, so in endless play the extra comes with the fourth,
            // seventh and tenth wave. It joins before IsSpawnedAllUnits turns true and draws on
            // what is left of the armour pool.
            if (CurrentWave > 0 && CurrentWave % 3 == 0)
            {
                Template<HostileUnit> extra = record.spawnRandomlyEachThreeWaves[
                    Rng.Range(0, record.spawnRandomlyEachThreeWaves.Length)
                ];
                SpawnUnit(extra, GetArmors(extra));
            }

            // This compounds over endless waves: at 0.9, a delay of 2 seconds becomes 1.8, then
            // 1.62.
            _currentUnitsDelayMultiplier *= _timeBetweenUnitsReductionCoefficient;
            _additionalArmors += _armorGrowth;
        }

        IsSpawnedAllUnits = true;
        OnAllUnitsSpawned?.Invoke();
        record.GrowUnits(record.infiniteWaveUnitsGrow);
        // Moved on only after the event, so handlers of OnAllUnitsSpawned still see this wave's
        // record and number.
        _currentWave = record.isInifinite ? _currentWave : (_currentWave + 1) % _waves.Length;
        CurrentWave++;
    }

    private void OnUnitDeath(HostileUnit unit)
    {
        _spawnedUnits.Remove(unit);
        OnUnitsCountChanged?.Invoke();
        OnUnitKilled?.Invoke();
        if (_spawnedUnits.Count == 0 && IsSpawnedAllUnits)
            AllUnitsDeadActions();
    }

    private void AllUnitsDeadActions()
    {
        _isAllUnitsDead = true;
        OnAllUnitsDead?.Invoke();
        Analytics.ReportEvent(
            "level_finish",
            new()
            {
                ["run_number"] = SaveController.RunNumber,
                ["current_wave"] = CurrentWave,
                ["playtime"] = Playtime.TotalPlaytime,
            }
        );
        ObjectUsageManager.SendAnalyticsEvent();
        MoneySpentManager.SendAnalyticsEvent();
        // Comes after the OnAllUnitsDead handlers, so coins they add are saved too.
        Wallet.Save();
    }
}

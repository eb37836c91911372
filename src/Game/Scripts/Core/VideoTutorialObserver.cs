using Game.Scripts.Inventory;
using Game.Scripts.Waves;

namespace Game.Scripts;

/// <summary>
/// Shows the video once a day, after a set wave, and makes sure that the player can afford what it presents.
/// </summary>
public sealed class VideoTutorialObserver : Component
{
    internal InventoryItem _triggerItem = null!;
    internal int _triggerWaveIndex = 2;
    internal VideoTutorialWindow _tutorialWindow = null!;
    internal float _delayBeforeTutorial = 1;

    private int _daystamp;

    public static bool IsEnoughMoneyToBuy(InventoryItem item) => Wallet.Money >= item.cost;

    public void OnAllUnitsDead()
    {
        if (MobsSpawner.Instance.CurrentWave != _triggerWaveIndex)
            return;

        if (!IsEnoughMoneyToBuy(_triggerItem))
            Wallet.Money = _triggerItem.cost;
        if (SaveController.TutorialDaystamp < _daystamp)
            OneShot.After(_delayBeforeTutorial, Show);
    }

    protected override void OnStart()
    {
        _daystamp = SaveController.Today;
        MobsSpawner.Instance.OnAllUnitsDead += OnAllUnitsDead;
        Enabled = SaveController.TutorialDaystamp != _daystamp;
    }

    protected override void OnDisabled() => MobsSpawner.Instance.OnAllUnitsDead -= OnAllUnitsDead;

    private void Show()
    {
        SaveController.TutorialDaystamp = SaveController.TutorialEventsDaystamp = _daystamp;
        _tutorialWindow.Play();
        Time.Scale = 0;
        // The window gives the cursor back when it closes.
        CursorLockController.Instance.SetUnlocked(_tutorialWindow, true);
        Enabled = false;
    }
}

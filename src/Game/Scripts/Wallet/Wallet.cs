namespace Game.Scripts;

/// <summary>The coin balance. It is saved at wave ends only.</summary>
public static class Wallet
{
    private static int _money;

    static Wallet() => GameLoop.OnExit(() => (_money, OnMoneyChanged) = (0, null));

    /// <summary>Raised by every write, changed or not.</summary>
    public static event Action? OnMoneyChanged;

    public static int Money
    {
        get => _money;
        set
        {
            _money = value;
            OnMoneyChanged?.Invoke();
        }
    }

    public static void Save() => SaveController.Coins = _money;

    public static void Load() => Money = SaveController.Coins;
}

namespace Game.Scripts;

/// <summary>The coin counter, with a pop-up for every gain that then flies into it.</summary>
public sealed class WalletView : Component
{
    private const int Free = -1;

    internal Template<Label> _moneyAdditionTemplate = null!;
    internal float _moneyAdditionSpawnOffset = 50;
    internal float _offsetBetweenAdditions = 20;
    internal float _shakeOnAdditionForce = 1.2f;

    /// <summary>For each slot from the top, the id of the pop-up in it.</summary>
    private readonly List<int> _isOccupied = [];

    private int _spawnedAdditions;
    private Label _moneyText = null!;
    private int _targetMoney;
    private Tween? _punch;

    protected override void OnCreated() => _moneyText = SceneObject.Get<Label>();

    protected override void OnEnabled() => Wallet.OnMoneyChanged += Follow;

    protected override void OnDisabled() => Wallet.OnMoneyChanged -= Follow;

    protected override void OnStart() => Wallet.Load();

    private void Follow()
    {
        int gain = Wallet.Money - _targetMoney;
        _targetMoney = Wallet.Money;
        _moneyText.Text = $"{_targetMoney} <sprite index=CoinNew>";
        if (gain > 0)
            StartRoutine(PopUp(gain));
    }

    /// <summary>Gives the pop-up the topmost free slot.</summary>
    private float GetVerticalOffset(int id)
    {
        if (!_isOccupied.Contains(Free))
            _isOccupied.Add(Free);
        int slot = _isOccupied.IndexOf(Free);
        _isOccupied[slot] = id;
        return _offsetBetweenAdditions * slot;
    }

    private IEnumerator<Wait> PopUp(int gain)
    {
        int id = _spawnedAdditions++;

        Label popUp = _moneyAdditionTemplate.Create(Transform);
        popUp.Widget.AnchoredPosition = new Vector2(0, -(_moneyAdditionSpawnOffset + GetVerticalOffset(id)));
        popUp.Text = $"+ {gain}";
        popUp.Transform.LocalScale = Vector3.Zero;
        yield return Wait.For(Tween.Scale(popUp.Transform, 0, 1, 0.5f).Eased(Ease.OutSine));
        yield return Wait.Seconds(2);
        yield return Wait.For(Tween.LocalPosition(popUp.Transform, Vector3.Zero, 0.5f));

        // Punches that overlapped would each take the other's swing for the rest size.
        _punch?.Stop();
        Transform.LocalScale = Vector3.One;
        _punch = Tween.PunchScale(Transform, _shakeOnAdditionForce, 0.25f, frequency: 10);
        yield return Wait.For(Tween.Value(popUp, 1, 0, 0.25f, opacity => popUp.Opacity = opacity));
        _isOccupied[_isOccupied.IndexOf(id)] = Free;
        popUp.SceneObject.Destroy();
    }
}

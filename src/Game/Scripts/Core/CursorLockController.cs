namespace Game.Scripts;

/// <summary>Locks the desktop cursor at a click and frees it at Tab, with a hint that says so.</summary>
public sealed class CursorLockController : SceneSingleton<CursorLockController>
{
    internal Label _text = null!;
    internal string _clickToLockCursor = null!;
    internal string _pressTabToUnlockCursor = null!;
    internal float _fadeInTime = 0.25f;
    internal float _delayBeforeHiding = 1;
    internal float _fadeOutTimeCursorLocked = 5;

    /// <summary>Without effect: only the hint for a locked cursor fades out.</summary>
    internal float _fadeOutTime = 0.25f;

    private readonly HashSet<object> _holders = [];
    private float _t;

    /// <summary>
    /// While any window or screen holds the cursor free, it stays free whatever is clicked. Written through
    /// <see cref="SetUnlocked"/>.
    /// </summary>
    public bool IsUnlocked => _holders.Count > 0;

    /// <summary>
    /// Frees the cursor for <paramref name="holder"/>, or gives back its hold. The cursor is locked again when the last
    /// holder lets go; one that holds nothing gives back nothing, so closing one window never locks the cursor under
    /// another. On mobile only the holds change.
    /// </summary>
    public void SetUnlocked(object holder, bool isUnlocked)
    {
        bool isChanged = isUnlocked ? _holders.Add(holder) : _holders.Remove(holder);
        if (IsDesktop && (isUnlocked || isChanged && !IsUnlocked))
            SetLocked(!isUnlocked);
    }

    public static void SetLocked(bool isLocked)
    {
        Cursor.IsLocked = isLocked;
        Cursor.IsVisible = !isLocked;
    }

    protected override void OnStart()
    {
        Enabled = IsDesktop;
        _text.Opacity = IsDesktop ? 1 : 0;
        SetLocked(false);
    }

    // The next scene has no use for a locked cursor.
    protected override void OnDestroyed() => SetLocked(false);

    protected override void OnFrame()
    {
        if (IsUnlocked || Player.Instance.IsLost)
        {
            SetLocked(false);
            if (!IsUnlocked)
                _text.SceneObject.SetActive(false);
            return;
        }

        if (Cursor.IsLocked ? Input.WasPressed(Key.Tab) : Input.WasPressed(Key.MouseLeft) && !IsOverButton())
        {
            SetLocked(!Cursor.IsLocked);
            _t = 0;
        }

        float fadingOut = Cursor.IsLocked ? (_t - _fadeInTime - _delayBeforeHiding) / _fadeOutTimeCursorLocked : 0;
        _text.Text = Translations.Get(Cursor.IsLocked ? _pressTabToUnlockCursor : _clickToLockCursor, "");
        _text.Opacity = Math.Min(_t / _fadeInTime, 1 - fadingOut);
        _t += Time.Delta;
    }

    private static bool IsOverButton() =>
        ExtendedPointerInputModule
            .GetPointerEventData(PointerInputModule.MouseId)
            .Hovered.Exists(widget => widget.Has<Button>());
}

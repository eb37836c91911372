namespace Game.Scripts;

/// <summary>Lets the game see what a pointer is over.</summary>
public sealed class ExtendedPointerInputModule : PointerInputModule
{
    private static ExtendedPointerInputModule _instance = null!;

    public static PointerRecord GetPointerEventData(int pointerId) => _instance.GetRecord(pointerId);

    protected override void OnCreated() => _instance = this;
}

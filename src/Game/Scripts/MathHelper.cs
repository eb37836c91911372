namespace Game.Scripts;

/// <summary>Conversions between positions and cells. Rounding sends halves to the even neighbour.</summary>
public static class mathHelper
{
    public static readonly Int3 one = new(1, 1, 1);

    public static Int3 ToInt3(this Vector3Int v) => v;

    /// <summary>Rounded, or else floored.</summary>
    public static Int3 ToInt3(this Vector3 v, bool isRound) => isRound ? Int3.Round(v) : Int3.Floor(v);

    public static Vector3Int ToVector3Int(this Vector3 v) => Int3.Round(v);

    public static Vector3Int ToVector3Int(this Int3 v) => v;

    public static Vector3 ToVector3(this Int3 v) => (Vector3)v;

    public static Vector3 xzi(this Vector3 v) => new(v.X, v.Z, 1);

    public static Vector3 xoz(this Vector3 v) => v.Horizontal;

    public static Vector3 oyo(this Vector3 v) => new(0, v.Y, 0);
}

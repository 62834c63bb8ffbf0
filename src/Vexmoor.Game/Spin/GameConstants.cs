namespace Vexmoor.Spin;

/// <summary>Names and measures that the spin mode shares with the boards and screens around it.</summary>
public static class GameConstants
{
    public const string Compliment1Effect = "Compliment_1", Compliment1Sound = "Compliment1";
    public const string Compliment2Effect = "Compliment_2", Compliment2Sound = "Compliment2";
    public const string Compliment3Effect = "Compliment_3", Compliment3Sound = "Compliment3";
    public const float TileWidthMultiplier = 1.02f;
    public const float TileHeightMultiplier = 0.85f;
    public const float BottomPivotHeight = 0.6f;
}

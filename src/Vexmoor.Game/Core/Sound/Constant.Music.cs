namespace Vexmoor.Core;

public static partial class Constant
{
    /// <summary>The ids of the "Music" data table.</summary>
    public static class Music
    {
        public const int Menu = 1;
        public const int Level = 2;
        public const int LevelSelect = 3;
    }
}

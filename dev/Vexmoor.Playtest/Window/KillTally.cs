namespace Vexmoor.Playtesting.Window;

/// <summary>What befell the kills of one aim on one disk.</summary>
sealed class KillTally
{
    public int Kills, WithTheRecord, KeptTheRecordsChange, WithOnlyTemporaries, WithACutNote, ComparedWhole;
}

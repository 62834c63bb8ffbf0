/*
 * Names the ids that PlaySound and PlaySoundWithPosition look up as DRSound rows. An id without a
 * row logs an error and plays nothing. The numbers have gaps and are partly shared with UISound,
 * so an id means something only together with its table.
 */
namespace Vexmoor.Core;

public static partial class Constant
{
    /// <summary>The ids of the "Sound" data table, whose remarks say when each is heard.</summary>
    public static class Sound
    {
        /// <summary>The one id here that belongs to the "UISound" table.</summary>
        public const int UISound_Click = UISound.Click;

        public const int SpinShoot = 10002;
        /// <summary>
        /// PlayUISound would take this same 10008 for UISound.StarCount.
        /// </summary>
        public const int StarEarned = 10008;
        /// <summary>
        /// The number is UISound.Star3 in the other table, just as 10012 below is
        /// UISound.PopupOpen.
        /// </summary>
        public const int Win = 10011;
        public const int Lose = 10012;
        public const int Explosion = 10021;
        public const int TileMerge = 10101;
        public const int RewardFly = 10105;
        public const int WheelTick = 10109;
        public const int WheelStop = 10110;
        public const int BubbleHit = 10111;
        public const int BubblePop = 10112;
        /// <summary>
        /// Shares 10113 with UISound.Logo.
        /// </summary>
        public const int BallPop = 10113;
        public const int CenterBreak = 10114;
        public const int BombBlast = 10115;
        public const int RainbowBlast = 10116;
        public const int LightningBlast = 10117;
        public const int RocketBlast = 10118;
        public const int Shoot = 10119;
        public const int BoosterReady = 10120;
        public const int IceBreak = 10122;
        public const int WallBounce = 10123;
        public const int Swirl = 10124;
        public const int BubbleDrop = 10126;
        public const int Compliment = 10127;
        public const int BombCharged = 10128;
        public const int LevelClear = 10129;
        public const int StarFly = 10130;
        public const int Swap = 10131;
        public const int Cheer = 10132;
        /// <summary>
        /// The three fireworks run on from 10133 to 10135; keep them in step with the table's rows
        /// if one moves.
        /// </summary>
        public const int Firework1 = 10133;
        public const int Firework2 = 10134;
        public const int Firework3 = 10135;
        /// <summary>
        /// Here both tables use the same name and number, but the rows are still separate.
        /// </summary>
        public const int FishSplash = 10136;
        public const int CloudPuff = 10201;
        /// <summary>
        /// From here 10202, 10203 and 10204 are also UISound's CardFlip, Whoosh and Denied.
        /// </summary>
        public const int SpiderNet = 10202;
        public const int BatFlight = 10203;
        public const int SpriteEnter = 10204;
        public const int SpriteHit = 10205;
        public const int BossHit = 10206;
        public const int BossRoar = 10207;
        public const int Conveyor = 10208;
        public const int ShieldDrop = 10209;
        public const int BirdChirp = 10210;
        public const int CrateSmash = 10211;
        public const int GhostMoan = 10212;
        /// <summary>
        /// These three have rows apart from the plain Compliment, which is 10127.
        /// </summary>
        public const int Compliment1 = 10221;
        public const int Compliment2 = 10222;
        public const int Compliment3 = 10223;
    }
}

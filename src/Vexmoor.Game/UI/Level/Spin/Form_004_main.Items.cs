/*
 * Supplies the two boosters of the spin level's screen: the laser turns on the shooter's line
 * reflection, and the spin turns the wheel when balls would come off. UseItem passes a press to
 * the matching method, whose result says whether the booster took effect; a refusal by either
 * method's own check shows a tip instead.
 */
using Vexmoor.Data.Items;
using Vexmoor.Spin.Shooter;
using Vexmoor.UI.Level.Shared;

namespace Vexmoor.UI.Level.Spin;

public sealed partial class Form_004_main
{
    static readonly LevelItem s_Laser = new(ItemId.laser, "Laser", Icons.Laser);
    static readonly LevelItem[] s_Items = [s_Laser, new(ItemId.spin, "Spin", Icons.Spin)];

    protected override IReadOnlyList<LevelItem> Items => s_Items;

    protected override float ItemFlightSeconds => 0.5f;

    /// <returns>False when the laser is on already.</returns>
    public bool UseLaser()
    {
        StopItemTips();
        if (SpinShooter.IsShootingLineReflection)
        {
            GameEntry.UI.ShowTips("tips.laserIsOn");
            return false;
        }

        SpinShooter.SetShootingLineReflection(true);
        return true;
    }

    /// <returns>False when no ball lies far enough out to be thrown off.</returns>
    public bool UseSpin()
    {
        StopItemTips();
        // An empty result ends the use before the wheel turns, so the press reports false.
        if (Levels.mMap!.FindSpinLosingBalls().Count == 0)
        {
            GameEntry.UI.ShowTips("tips.nobubbles");
            return false;
        }

        Controller.SpinWheel();
        return true;
    }

    // A second press during the whirl would pay for the same balls again.
    protected override bool UseItem(ItemId item) => item switch
    {
        ItemId.laser => UseLaser(),
        ItemId.spin => !Controller.mAnimating && UseSpin(),
        _ => false,
    };

    protected override void RefreshItem(ItemId item)
    {
        // The base refresh runs first so that the laser's in-use mark is the last thing set on the
        // button.
        base.RefreshItem(item);
        if (item == ItemId.laser && SpinShooter.IsShootingLineReflection)
            ButtonOf(item).UsingItem(true);
    }

    void InitLaserButton()
    {
        // Sets the mark both ways, while RefreshItem only turns it on, so a mark left from an
        // earlier level goes when the reflection is off.
        ButtonOf(ItemId.laser).UsingItem(SpinShooter.IsShootingLineReflection);
        ButtonOf(ItemId.laser).Refresh();
    }
}
